namespace Vellmoor.Game.Screens.Game;

// A press, a tap or a double tap on the map. What a tap on a cell means is for the rules to work out.
public sealed partial class GameControl
{
    private bool IsDraggingMap => MapControl.HasMouseMovedWhileLeftButtonDown;

    private static bool IsAnotherPlayersTurn =>
        Session.IsMultiplayer && !AppSupportFunctions.IsMultiplayerHeroTurnForPlayerIndex(LocalPlayerIndex);

    private static bool IsWaitingForOrders => AppData.State == AppState.Game
        && Session.State == InGameStateId.None
        && (!Session.IsMultiplayer || Network.CanAct);

    private static IEnumerable<MapObject> HeroesAt(GridCell cell)
    {
        var area = Session.HeroRefs.FirstOrDefault()?.MapAreaRef;
        var objects = area is null ? [] : AppSupportFunctions.ObjectsAt(cell, area).ToArray();
        return objects.Where(item => item.CharacterType == CharacterTypeId.Hero);
    }

    /// <summary>Where the mission allows it, tapping the player's hero before its first step swaps it.</summary>
    private static bool TryChangeCharacter(GridCell cell)
    {
        if (!Session.AllowChangeCharacter
            || Network.MyPlayer?.MapObject is not { PostionChangedOnce: false } hero
            || hero.Position != cell)
        {
            return false;
        }

        if (Session.IsMultiplayer)
        {
            Network.ChangeCharacter();
        }
        else
        {
            AppSupportFunctions.ChangeCharacterForPlayerDynamically((byte)Session.HeroRefs.IndexOf(hero), null);
        }

        return true;
    }

    /// <summary>Hands the turn to a tapped hero when nobody has it, or picks a selected party's leader.</summary>
    private static bool TryChooseHero(GridCell cell)
    {
        var data = Session.Data;
        var isLeaderOfSelection = data.SelectedHeroes.Count > 0 && data.ActiveMapObject?.Position == cell;
        if (Session.IsMultiplayer || (Session.HeroTurnRef is not null && !isLeaderOfSelection))
        {
            return false;
        }

        if (HeroesAt(cell).FirstOrDefault() is { } hero)
        {
            Session.LeaderHeroRef = Session.HeroTurnRef = data.ActiveMapObject = hero;
            data.SelectedHeroes.Clear();
        }

        return true;
    }

    private static void ActOnTile(MapObject hero, GridCell cell)
    {
        if (!Session.IsMultiplayer)
        {
            AppFunctionsManager.PerformActionOnTile(hero, cell, 0);
        }
        else if (!AppFunctions.ShowWalkBeforeTap(hero, cell))
        {
            Network.ActOnTile(cell);
        }
    }

    /// <summary>The camera may have moved the map under a pointer that lay still.</summary>
    private GridCell PointAtCell(MouseEventArgs e) =>
        MapControl.MouseGridPosition = MapControl.CellAt(e.GetPosition(MapControl));

    private void ForgetMapPress() => MapControl.IsLeftButtonDown = MapControl.HasMouseMovedWhileLeftButtonDown = false;

    private void MapControl_MouseLeftButtonDown(object sender, MouseButtonEventArgs e)
    {
        PointAtCell(e);
        MapControl.IsLeftButtonDown = true;
        MapControl.LeftButtonDownPosition = e.GetPosition(MapControl);
        MapPress.Start();
    }

    private void LayoutRoot_MouseLeftButtonUp(object sender, MouseButtonEventArgs e)
    {
        var isTap = MapControl.IsLeftButtonDown && !IsDraggingMap && !HasPressBecomeHold;
        ForgetMapPress();
        if (isTap && !IsPausePanelOpen && !MainPage.Tooltip.IsShown && AppData.Session is not null)
        {
            Tap(MapControl.MouseGridPosition);
        }
    }

    private void Tap(GridCell cell)
    {
        if (TryChangeCharacter(cell))
        {
            return;
        }

        // Every peer reads a dialogue at its own pace, whoever has the turn.
        if (Session.State == InGameStateId.Dialogue)
        {
            NoteClickThrough();
            AppFunctionsManager.ContinueDialogue();
        }
        else if (!TryChooseHero(cell) && IsWaitingForOrders && Session.HeroTurnRef is { } hero)
        {
            if (SpellLookingForTarget is { } holder)
            {
                PickTarget(hero, holder, cell);
            }
            else
            {
                ActOnTile(hero, cell);
            }
        }
    }

    /// <summary>Selects the party, to walk as one. The other peers of an online game would never hear of it.</summary>
    private void LayoutRoot_MouseDoubleLeftButtonUp(object sender, MouseButtonEventArgs e)
    {
        ForgetMapPress();
        if (AppData.Session is { IsMultiplayer: false } session)
        {
            session.Data.SelectedHeroes.AddRange(HeroesAt(PointAtCell(e)).SelectMany(_ => session.HeroRefs));
        }
    }
}
