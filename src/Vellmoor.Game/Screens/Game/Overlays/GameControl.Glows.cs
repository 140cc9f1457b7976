/*
 * Rebuilds the map's glows from nothing at each UpdateCursor. PutOutGlows first undoes what
 * NewHighlightedMapObjects recorded, then AddHighlightObject fills that list again with what lies
 * within reach, the fallen heroes and the active unit, in this order. An object added twice keeps
 * the later colour. The list is all that PutOutGlows goes by, so a highlight set without
 * AddHighlightObject would not be put out here.
 */
namespace Vellmoor.Game.Screens.Game;

// The glows that show whose turn it is, and what within the hero's reach invites an action.
public sealed partial class GameControl
{
    private const int MaxGlows = 100;
    private const float ActiveUnitAlphaAnimationSpeed = 2;
    private const float TurnGlowOpacity = 0.9f;

    private static readonly Color _inviting = Color.FromArgb(225, 255, 128, 0);
    private static readonly Color _mildlyInviting = Color.FromArgb(200, 255, 128, 0);
    private static readonly Color _enemy = Color.FromArgb(225, 255, 0, 0);
    private static readonly Color _charmedEnemy = Color.FromArgb(225, 0, 255, 0);
    private static readonly Color _blindedEnemy = Color.FromArgb(225, 128, 128, 128);
    private static readonly Color _armedTrap = Color.FromArgb(200, 255, 0, 0);
    private static readonly Color _fallenHero = Color.FromArgb(200, 0, 255, 0);

    /// <summary>This frame's glows, kept until the next frame puts them out.</summary>
    private List<HighlightObjectData> NewHighlightedMapObjects { get; } = new(MaxGlows);

    private Oscillator ActiveUnitAlphaAnimation { get; } = new();

    /// <summary>
    /// Keeps a pulsing thing from vanishing at its faintest: an oscillator value of 0 gives 0.2,
    /// 0.5 gives 0.6 and 1 gives 1.
    /// </summary>
    private float PulsingOpacity => AppHelpers.Lerp(0.2f, 1, ActiveUnitAlphaAnimation.Value);

    /// <summary>
    /// The first matching arm wins, so their order matters. Hidden things are ruled out before
    /// anything else, so a hidden trap does not give itself away. An object to interact with glows
    /// by that arm only while the hero stands on its InteractFrom cell; from elsewhere it falls
    /// through to the arms for its type. An enemy both charmed and blinded shows as charmed.
    /// </summary>
    private static Color? GlowWithinReach(MapObject item, MapObject hero) => item switch
    {
        { IsHidden: true } => null,
        { Type: MapObjectType.Trap, IsDisarmed: false } => _armedTrap,
        { Type: MapObjectType.BreakableTreasure, IsBroken: false } => _mildlyInviting,
        { Type: MapObjectType.Trigger or MapObjectType.ItemTrigger, HasTriggered: false } => _mildlyInviting,
        { IsInteract: true } when item.InteractFrom == Session.HeroTurnRef?.Position => _inviting,
        { Type: MapObjectType.Pickup or MapObjectType.ActivatePickup or MapObjectType.Teleporter } => _inviting,
        { Type: MapObjectType.Stairs or MapObjectType.StairsVillage } => _inviting,
        { Type: MapObjectType.Door or MapObjectType.Chest, IsOpen: false } => _inviting,
        { Type: MapObjectType.Searchable, HasSearched: false } => _inviting,
        { Type: MapObjectType.Character, IsDead: false } when AppSupportFunctions.AreEnemies(hero, item) =>
            item.IsCharmedThisTurn ? _charmedEnemy : item.IsBlindedThisTurn ? _blindedEnemy : _enemy,
        _ => null,
    };

    private void UpdateCursor(float timeElapsed)
    {
        ActiveUnitAlphaAnimation.Advance(ActiveUnitAlphaAnimationSpeed * timeElapsed);
        PutOutGlows();
        DropAimOfPastTurn();
        UpdatePowerRange();
        UpdateWalkingRange();
        DropStaleDots();
        // Leaves only after the old glows are out, so none linger while no hero has the turn.
        if (Session.HeroTurnRef is null)
        {
            return;
        }

        if (HeroAboutToAct is { } hero)
        {
            HighlightWithinReach(hero);
        }

        HighlightFallenHeroes();
        if (Session.Data.ActiveMapObject is { } active)
        {
            ShowTurnGlowUnder(active);
            HighlightActiveUnit(active);
        }
    }

    private void PutOutGlows()
    {
        foreach (var (item, _) in NewHighlightedMapObjects)
        {
            item.IsNameBarVisible = false;
            item.Drawable?.IsHighlighted = false;
        }

        NewHighlightedMapObjects.Clear();
        // The turn glow is a single image outside the list, so it is hidden separately;
        // ShowTurnGlowUnder brings it back.
        MapControl.UnitTurnGlowImage.SetVisible(false);
    }

    /// <summary>
    /// Beyond MaxGlows an object gets neither glow nor name bar, and as the active unit is added
    /// last, it is the first to go without.
    /// </summary>
    private void AddHighlightObject(MapObject mapObject, Color color)
    {
        if (NewHighlightedMapObjects.Count < MaxGlows)
        {
            NewHighlightedMapObjects.Add(new HighlightObjectData(mapObject, color));
            mapObject.IsNameBarVisible = true;
            mapObject.Drawable?.IsHighlighted = true;
            mapObject.Drawable?.HighlightedColor = color;
        }
    }

    private void HighlightWithinReach(MapObject hero)
    {
        foreach (var cell in Footprint.Around(hero.Position, MovesOf(hero)))
        {
            foreach (var item in ExploredObjectsAt(cell, hero.Area))
            {
                if (GlowWithinReach(item, hero) is { } color)
                {
                    AddHighlightObject(item, color);
                }
            }
        }
    }

    /// <summary>
    /// Fallen heroes glow however far away they lie, unlike the objects found by
    /// HighlightWithinReach.
    /// </summary>
    private void HighlightFallenHeroes()
    {
        foreach (var hero in Session.HeroRefs)
        {
            if (hero.IsDead)
            {
                AddHighlightObject(hero, _fallenHero);
            }
        }
    }

    private void HighlightActiveUnit(MapObject unit)
    {
        if (Session.Data.SelectedHeroes.Contains(unit))
        {
            return;
        }

        // Ownership is asked first, so the local player's hero is sky blue whatever its character
        // type; of the others, monsters are red and the rest green.
        var color = unit.IsLocalPlayersHero ? QuadTreePresentationList.SkyBlueMultiplayerColorOnly
            : unit.CharacterType == CharacterTypeId.Monster ? RedBrush.Color
            : GreenBrush.Color;
        // The alpha runs down to 0, unlike PulsingOpacity: a value of 0.5 gives 127, as the cast
        // drops the fraction of 127.5. The value must stay between 0 and 1 for the result to fit a
        // colour channel.
        AddHighlightObject(unit, color with { A = (int)(ActiveUnitAlphaAnimation.Value * byte.MaxValue) });
    }

    private void ShowTurnGlowUnder(MapObject unit)
    {
        // When this fails, the image simply stays hidden, as PutOutGlows left it: under a dead
        // unit, one without an area, or one on a tile not yet explored.
        if (unit is { IsDead: false, MapAreaRef: { } area } && AppSupportFunctions.IsTileExplored(area, unit.Position))
        {
            var glow = MapControl.UnitTurnGlowImage;
            glow.SetVisible(true);
            glow.Opacity = TurnGlowOpacity;
            (glow.Width, glow.Height) = MapControl.PixelsOf(unit.Size);
            (glow.Left, glow.Top) = unit.VisualPosition;
        }
    }
}
