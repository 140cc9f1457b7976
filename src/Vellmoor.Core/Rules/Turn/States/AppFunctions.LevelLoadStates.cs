namespace Vellmoor.Core.Rules.Turn;

// A level is loaded in one frame behind the black screen, and starts when the screen has cleared.
public partial class AppFunctions
{
    private const float LaterAreaFadeSpeed = 1.6f;
    private const float BackToMenuFadeSpeed = 0.6f;

    /// <summary>Whether the level goes on from a saved map state, and so has had its start already.</summary>
    private bool _isLevelRestored;

    private void LoadLevelWhenBlack(StateFrame frame)
    {
        if (!Ports.Shell.IsScreenBlack)
        {
            return;
        }

        try
        {
            LoadLevel();
        }
        catch (Exception error) when (!PackagedResources.HasFoundFault)
        {
            // The load gets one try: whatever broke it would otherwise leave the player before half a level. A file of
            // the game found missing or damaged is no fault of this level, and ends the game with a word to the player.
            Log.Error($"The level could not be built: {error.Message}");
            GiveUpLevel();
        }
    }

    private void LoadLevel()
    {
        var checkpoint = AppData.Checkpoint;
        _isMonsterPhase = false;
        _isLevelRestored = checkpoint is not null && TryRestoreLevel(checkpoint);
        ReadAdventure(checkpoint?.AdventureId ?? AppData.SelectedAdventureToPlay);
        GatherParty(_isLevelRestored ? null : checkpoint);

        var area = FindStartArea(checkpoint?.MapAreaId);
        if (!_isLevelRestored)
        {
            PrepareNewArea(area);
        }

        NameGoldPiles(area);
        RestoreCounters(checkpoint);
        var firstHero = ChooseFirstHero();
        OpenArea(area);
        if (checkpoint is not null)
        {
            WriteLevelFiles(checkpoint);
        }

        ShowParty(firstHero);
    }

    private void ReadAdventure(string? adventureId)
    {
        var adventure = AppHelpers.LoadAdventure(adventureId ?? throw new ContentException("No adventure is chosen."));
        if (!_isLevelRestored)
        {
            new XmlScriptingLanguage().Execute(adventure);
        }

        AppData.AdventureXml = adventure;
        Ports.MapView.ClearMapObjects();
        Ports.Screen.SetObjective(adventure.GetValue("Objective") ?? "");
        if (AppHelpers.WholeNumber(adventure, "MaxTurns") is { } maxTurns)
        {
            Session.MaxTurns = maxTurns;
        }
    }

    private static MapArea FindStartArea(string? areaId)
    {
        var areas = Session.Map?.Areas ?? throw new ContentException("The adventure loads no map.");
        return areas.Find(area => !string.IsNullOrEmpty(areaId) && area.Id == areaId)
            ?? areas.FirstOrDefault()
            ?? throw new ContentException("The map has no area.");
    }

    private void OpenArea(MapArea area)
    {
        var map = Session.CurrentMap;
        Session.Morthain.Speech(null);
        Ports.MapView.LastMapUpdated = area;
        Ports.Screen.Reset();
        if (area == map.Areas[0])
        {
            map.Script.MapAreaRef = area;
            RaiseOnStart();
            Session.State = InGameStateId.FadingIn;
        }
        else
        {
            Ports.Shell.TurntoWhite(LaterAreaFadeSpeed);
            Session.State = InGameStateId.None;
        }

        Ports.MapView.OnMapAreaActivated(area);
    }

    /// <summary>A resumed level must not repeat its opening words, nor hand out its opening gifts again.</summary>
    private void RaiseOnStart()
    {
        if (!_isLevelRestored)
        {
            Session.CurrentMap.Script.RaiseEvent(AdvancedScriptEventId.OnStart);
        }
    }

    private static void ShowParty(MapObject firstHero)
    {
        var heroes = Session.HeroRefs;
        Ports.MapView.MouseGridPosition = firstHero.Position;
        AppFunctionsManager.ComputeHeroVisibility(heroes[0].Area);
        if (!Session.IsMultiplayer)
        {
            Ports.MapView.CenterToCells([firstHero.Position, .. PartyBeside(firstHero).Select(hero => hero.Position)]);
            return;
        }

        var myHero = heroes[AppData.NetworkScript.MyPlayer?.PlayerIndex ?? 0];
        Ports.MapView.CenterToObject(myHero, CenterAnimationId.None);
        ScriptComponent.CharacterTalkLongSpeech(myHero, "You can change your character by tapping on him.");
        AppData.NetworkScript.ReportLevelLoaded(Session);
    }

    /// <summary>The heroes whom the player leads in the first one's area, and so ought to see from the start.</summary>
    private static IEnumerable<MapObject> PartyBeside(MapObject firstHero) => Session.HeroRefs.Where(hero =>
        hero != firstHero && hero is { IsInPlay: true, IsHidden: false }
        && hero.MapAreaRef == firstHero.MapAreaRef);

    private static void GiveUpLevel()
    {
        Session.State = InGameStateId.PlayersPlaying;
        AppData.State = AppState.MainMenu;
        AppFunctionsManager.LoadMainMenu();
        Ports.Shell.MenuState = MainMenuStatusId.DefaultButtons;
        Ports.Shell.TurntoWhite(BackToMenuFadeSpeed);
    }

    private void StartLevelAfterFade(StateFrame frame)
    {
        if (!Ports.Shell.IsScreenClear)
        {
            return;
        }

        Session.State = InGameStateId.None;
        RaiseOnStart();
        if (!Session.HeroRefs.Exists(hero => hero is { ActionsRemaining: >= 1, MovesRemaining: >= 1 }))
        {
            AppSupportFunctions.CharacterHasMadeHisMove(Session.HeroRefs[0]);
        }
    }
}
