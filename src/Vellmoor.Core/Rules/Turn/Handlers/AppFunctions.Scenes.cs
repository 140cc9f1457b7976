/*
 * Switches the game to a screen by setting AppData.State and telling the shell and audio ports
 * what to show and play. The longest path is LoadCutscene: it resets the village, records the
 * cutscene and has OpenCutscene start the fade and the effects that belong to it, before the state
 * changes.
 */
namespace Vellmoor.Core.Rules.Turn;

// The screens between games: the title menu, the village and the story.
public partial class AppFunctions
{
    private const float StoryFadeSpeed = 1f;
    private const float VillageFadeSpeed = 0.6f;
    private const float GameCompletedFadeSpeed = 0.2f;

    public static void LoadMainMenu()
    {
        AppData.State = AppState.MainMenu;
        Ports.Shell.PrepareMainMenu();
        Ports.Audio.PlayMusicTrack(AmbientMusicId.Theme);
        AppData.NetworkScript.Disconnect();
    }

    public static void LoadCutscene(Variables variablesInput)
    {
        Ports.Shell.ResetVillage();
        AppData.Cutscene = (CutsceneId)variablesInput.Byte1;
        OpenCutscene(AppData.Cutscene);
        AppData.State = AppState.Cutscene;
        // The loading screen goes last, so the village reset and the opening of the cutscene are
        // already under way when it lifts.
        Ports.Shell.HideLoadingScreen();
    }

    public static void LoadEditor() => AppData.State = AppState.Editor;

    public static void LoadSplash() => AppData.State = AppState.Splash;

    /// <summary>
    /// Replaces the whole template store, the one DropFromBelt searches for the looks of a dropped
    /// item.
    /// </summary>
    public static void LoadTemplates() => AppData.Templates = new TemplateMonster();

    private static void OpenCutscene(CutsceneId cutscene)
    {
        // A cutscene without an arm of its own fades at the story speed. If the second switch has
        // no case for it either, the fade is its whole opening.
        Ports.Shell.TurntoWhite(cutscene switch
        {
            CutsceneId.Village => VillageFadeSpeed,
            CutsceneId.GameCompleted => GameCompletedFadeSpeed,
            _ => StoryFadeSpeed,
        });

        switch (cutscene)
        {
            case CutsceneId.Village:
                Ports.Shell.OldManTalk("Welcome to our humble village my friends!");
                Ports.Audio.PlayMusicTrack(AmbientMusicId.Town);
                break;
            case CutsceneId.AfterLongDayInDungeons:
                Ports.Shell.TypeStoryText("After a long day in the dungeons, you return to the village to rest...");
                break;
            case CutsceneId.GameCompleted:
                Ports.Audio.PlayMusicTrack(AmbientMusicId.Theme);
                Ports.Shell.RewindGameCompleted();
                break;
        }
    }
}
