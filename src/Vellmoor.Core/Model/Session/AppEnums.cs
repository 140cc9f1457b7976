namespace Vellmoor.Core.Model;

/// <summary>The screen that the application is on.</summary>
public enum AppState
{
    None,
    Splash,
    MainMenu,
    Game,
    Editor,
    Cutscene,
    Count,
}

/// <summary>The kind of device, which decides the tile size and the layout.</summary>
public enum HardwareSettings
{
    PC,
    IPad,
    IPhone,
    Xbox,
}

/// <summary>The screens shown between missions.</summary>
public enum CutsceneId
{
    None,
    HeroIntro = 2,
    GameCompleted = 10,
    MissionBriefing,
    AfterLongDayInDungeons,
    Village,
}
