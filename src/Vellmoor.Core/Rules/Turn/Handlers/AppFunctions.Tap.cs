/*
 * Turns a tap on a cell into a walk, an action on what stands there, or a refusal.
 * PerformActionOnTile has the cell classified, then passes it to TapToWalk or TapToInteract.
 * Offline, and with the setting for it on, the first tap draws the path and a second one with the
 * same target starts the walk. Online that question is settled by ShowWalkBeforeTap, so a queued
 * tap does not look at the local screen. Refusals are counted in Session.WrongHeroTryToActCounter,
 * which SwitchToHero resets.
 */
namespace Vellmoor.Core.Rules.Turn;

// A tap on the map.
public partial class AppFunctions
{
    private static readonly string[] _spentHeroLines =
    [
        "I am done for this turn!",
        "I can do only 1 action per turn!",
        "I used my action for this turn!",
        "Choose another character to play!",
    ];

    /// <summary>Carries out what a tap means: at once when the hero is near enough, otherwise after a walk.</summary>
    public static void PerformActionOnTile(Variables variablesInput)
    {
        // An earlier command of the same pass may have begun a dialogue, which a walk would cut off.
        if (IsMapBeingSaved || Session.State != InGameStateId.None)
        {
            return;
        }

        var (hero, cell) = (variablesInput.First<MapObject>(), variablesInput.GridCellSlot1);
        // The tap takes the hero back from AI control, even if it then leads to no action.
        Data.IsHeroAIControlled = false;
        // A cell outside the hero's area is not classified at all and is only tried as the goal of
        // a walk.
        if (!AppSupportFunctions.IsCellInArea(cell, hero.Area))
        {
            TapToWalk(hero, cell);
            return;
        }

        var interaction = AppSupportFunctions.DetermineInteractionTypeWithTile(hero, cell, out var tile);
        // This can raise the flag but not lower it, so a tap on a plain cell leaves a permission
        // given earlier in place.
        Data.ManualOverrideAllowStepToTrap |= AppSupportFunctions.TileHasVisibleUndisarmedTrap(cell, hero.Area);
        // Tested before the interaction is looked at, so a hero with no attack neither strikes the
        // enemy nor walks towards it.
        if (IsUnarmedAgainstEnemy(hero, cell))
        {
            Ports.MapView.PlayNewTextEffect("I can't attack", hero.Position);
        }
        else if (tile is null || TakesAWalk(interaction))
        {
            TapToWalk(hero, cell);
        }
        else
        {
            TapToInteract(hero, cell, tile, interaction);
        }
    }

    /// <summary>
    /// "Confirm Moves" for an online game, where a queued tap always walks, as it must on every peer. The screen
    /// asks this first: true means that the tap has only shown its walk, and is neither to be queued nor sent.
    /// </summary>
    public static bool ShowWalkBeforeTap(MapObject hero, GridCell cell) =>
        AppSupportFunctions.IsCellInArea(cell, hero.Area)
        && TakesAWalk(AppSupportFunctions.DetermineInteractionTypeWithTile(hero, cell, out _))
        && !IsUnarmedAgainstEnemy(hero, cell)
        && CanSetOut(hero, cell)
        && !IsSpent(hero)
        && WalkPlan.Find(hero, cell) is { } walk
        && ShowWalkIfUnconfirmed(hero, walk);

    /// <summary>
    /// Both the tap and ShowWalkBeforeTap rely on this test, so a change here alters what is
    /// previewed as well as what is done.
    /// </summary>
    private static bool TakesAWalk(TileInteractionId interaction) =>
        interaction is TileInteractionId.None or TileInteractionId.CastSpell or TileInteractionId.Jumb;

    private static bool IsUnarmedAgainstEnemy(MapObject hero, GridCell cell) =>
        hero.Attack == 0 && AppSupportFunctions.TileHasEnemyUnit(hero, cell);

    /// <summary>
    /// The hero's own cell is no goal, so tapping it starts no walk.
    /// </summary>
    private static bool CanSetOut(MapObject hero, GridCell cell) =>
        cell != hero.Position && AppSupportFunctions.IsAbleToMove(hero);

    /// <summary>
    /// Both counts must be used up. A hero with no actions but one move left is not spent: he may
    /// still walk, though TapToInteract refuses him an attack.
    /// </summary>
    private static bool IsSpent(MapObject hero) => hero is { ActionsRemaining: <= 0, MovesRemaining: <= 0 };

    private static void TapToInteract(MapObject hero, GridCell cell, MapObject tile, TileInteractionId interaction)
    {
        switch (interaction)
        {
            case TileInteractionId.ChangeCharacter:
                // Here the tile is the hero to change to, while the signal is still made for the
                // one who was acting.
                Ports.MapView.CreateScaleSignalOnTiles(cell, hero);
                SwitchToHero(tile);
                break;
            case TileInteractionId.Attack when hero.ActionsRemaining <= 0:
                RefuseSpentHero(hero, Session.Random.Next(0, _spentHeroLines.Length));
                break;
            case TileInteractionId.Attack:
                AcknowledgeTap(hero, cell);
                AppSupportFunctions.PerformActionOnTile(hero, cell, tile, interaction);
                break;
            case TileInteractionId.EnterStairs:
                // Taking the stairs uses up the hero's movement and actions, and both are cleared
                // before HeroEnterStairs runs.
                hero.Movement = 0;
                hero.ActionsRemaining = 0;
                AppSupportFunctions.HeroEnterStairs(hero, tile);
                break;
            default:
                UseWithinReach(hero, cell, tile, interaction);
                break;
        }
    }

    /// <summary>What lies within reach is used for free, except for a teleporter.</summary>
    private static void UseWithinReach(MapObject hero, GridCell cell, MapObject tile, TileInteractionId interaction)
    {
        Ports.Screen.ResetLastMapObjectCheckedForWalking();
        AcknowledgeTap(hero, cell);
        AppSupportFunctions.PerformActionOnTile(hero, cell, tile, interaction);
        // Comes after the action, which may have changed what the heroes can see.
        AppFunctionsManager.ComputeHeroVisibility(hero.Area);
        if (interaction == TileInteractionId.ActivateTeleporter)
        {
            // The point is taken first, so CharacterHasMadeHisMove sees the lowered count.
            AppSupportFunctions.ReduceActionPoint(hero);
            AppSupportFunctions.CharacterHasMadeHisMove(hero);
        }
    }

    private static void AcknowledgeTap(MapObject hero, GridCell cell)
    {
        // A path left on the screen would count as a confirmation in ShowWalkIfUnconfirmed, and a
        // later tap with the same target would walk at once.
        Ports.Screen.ClearDotPath();
        Ports.MapView.CreateScaleSignalOnTiles(cell, hero);
    }

    private static void SwitchToHero(MapObject hero)
    {
        // An emptied selection also means that a further tap by a spent hero is refused rather
        // than ending his move.
        Data.SelectedHeroes.Clear();
        Session.WrongHeroTryToActCounter = 0;
        // These three references must name the same hero after a switch, so they are set together.
        Session.HeroTurnRef = Data.ActiveMapObject = Session.LeaderHeroRef = hero;
        // The |= keeps a flag that is already set when another hero is chosen later.
        AppData.Checkpoint?.TutorialHasSelectedWizard |= hero.Id == HeroIds.Wizard;
        AppData.Checkpoint?.TutorialHasSelectedThief |= hero.Id == HeroIds.Dwarf;
    }

    /// <summary>
    /// The caller draws the line, because the sources differ: a refused attack uses Session.Random
    /// and a refused walk AppHelpers.Random.
    /// </summary>
    private static void RefuseSpentHero(MapObject hero, int line)
    {
        Session.WrongHeroTryToActCounter++;
        ScriptComponent.CharacterTalk(hero, _spentHeroLines[line]);
    }

    private static void TapToWalk(MapObject hero, GridCell cell)
    {
        if (!CanSetOut(hero, cell))
        {
            return;
        }

        // Tested before the path search, so a spent hero is told that his turn is over and not
        // that the way is blocked.
        if (IsSpent(hero))
        {
            AnswerTapOfSpentHero(hero);
        }
        else if (WalkPlan.Find(hero, cell) is not { } walk)
        {
            ScriptComponent.CharacterTalk(hero, "Can't move there, my path is blocked!");
        }
        else if (Session.IsMultiplayer || !ShowWalkIfUnconfirmed(hero, walk))
        {
            StartTappedWalk(hero, walk);
        }
    }

    private static void AnswerTapOfSpentHero(MapObject hero)
    {
        // The selection is made by a double tap that other peers never hear of, so it does not count online.
        if (!Session.IsMultiplayer && Data.SelectedHeroes.Count > 0)
        {
            // With heroes selected offline, the tap of a spent hero closes his move instead of
            // drawing a refusal.
            AppSupportFunctions.CharacterHasMadeHisMove(hero);
        }
        else
        {
            RefuseSpentHero(hero, AppHelpers.Random.Next(0, _spentHeroLines.Length));
        }
    }

    private static bool ShowWalkIfUnconfirmed(MapObject hero, WalkPlan walk)
    {
        var screen = Ports.Screen;
        // The shown end is compared with the target of the plan, not with the tapped cell. Suppose
        // the target is (5,2): the first tap finds no path, draws one and returns true, so nobody
        // walks. The second finds the path ending at (5,2) and returns false, and the walk starts.
        // A tap with another target draws a new path instead.
        var isConfirmed = screen.IsDotPathShown && screen.DotPathEndPoint == walk.Target;
        if (isConfirmed || !AppData.Settings.IsEnabled(GameSettingsOptionId.ShowPathBeforeMoving))
        {
            return false;
        }

        screen.CreateDotPath(walk.Cells, hero, walk.Target);
        return true;
    }

    private static void StartTappedWalk(MapObject hero, WalkPlan walk)
    {
        Ports.MapView.CreateScaleSignalOnTiles(walk.Target, hero);
        // The cell the hero stands on is put before those of the plan. From (2,2) with cells (3,2)
        // and (4,2), the record is (2,2), (3,2), (4,2). It is taken before BeginWalk, while the
        // position is still the starting one.
        Data.LastPathHeroMoved = [hero.Position, .. walk.Cells];
        BeginWalk(walk.Cells, InGameStateId.MoveHero);
        Data.HeroesMovingThisTurn.Clear();
        AppData.Checkpoint?.TutorialHasUsedMoveFirsTime = true;
    }
}
