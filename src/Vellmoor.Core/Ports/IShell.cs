namespace Vellmoor.Core;

/// <summary>What the rules ask of the root page: the black screen, the menu, the village, the pictures.</summary>
public interface IShell
{
    /// <summary>Whether the pause panel is visible, which pauses a single-player game.</summary>
    bool IsPausePanelOpen { get; }

    /// <summary>Whether the black screen's opacity is 1 or more.</summary>
    bool IsScreenBlack { get; }

    /// <summary>Whether the black screen is collapsed, as it is once a fade back has finished.</summary>
    bool IsScreenClear { get; }

    /// <summary>The title menu's state, through which it and the network client log in.</summary>
    MainMenuStatusId MenuState { get; set; }

    /// <summary>Fades from clear to black, at <paramref name="speed"/> opacity a second, and stays black.</summary>
    void TurntoBlack(float speed);

    /// <summary>Fades from black to clear, at <paramref name="speed"/> opacity a second.</summary>
    void TurntoWhite(float speed);

    /// <summary>Shows the black screen at full opacity at once.</summary>
    void InstantBlack();

    void HideLoadingScreen();

    /// <summary>Refreshes the title menu's save slots and collapses its connection status panel.</summary>
    void PrepareMainMenu();

    /// <summary>Ends any conversation in the village and stops its night-and-day effect.</summary>
    void ResetVillage();

    /// <summary>Has the village's old man say a line.</summary>
    void OldManTalk(string text);

    /// <summary>Starts typing a text on the story screen.</summary>
    void TypeStoryText(string text);

    /// <summary>
    /// Rewinds the game-completed screen: its scroll at rest and opaque at (0, 150), its thanks transparent.
    /// </summary>
    void RewindGameCompleted();

    /// <summary>Loads a picture into the image cache ahead of its first use. A failure is no error here.</summary>
    void LoadTexture(string path);

    /// <summary>Loads every picture that the object names into the image cache.</summary>
    void LoadTexturesForMapobject(MapObject mapObject);

    /// <summary>Shows a short message over every screen for a while, without stopping play.</summary>
    /// <param name="text">What has happened.</param>
    /// <param name="advice">What it means for the player, in a smaller line under it.</param>
    void ShowNotice(string text, string advice);

    /// <summary>Offers a won mission's score to the platform's leaderboard, where there is one.</summary>
    void ReportScore(int newScore, bool isMultiplayer);
}
