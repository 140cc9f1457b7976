namespace Vellmoor.Core;

/// <summary>What the rules ask of the page of a running mission.</summary>
public interface IGameScreen
{
    /// <summary>Whether the encyclopedia is visible, which pauses a single-player game.</summary>
    bool IsEncyclopediaOpen { get; }

    /// <summary>Whether the dots of a planned walk are on the map.</summary>
    bool IsDotPathShown { get; }

    /// <summary>The end cell that the last <see cref="CreateDotPath"/> was given.</summary>
    GridCell DotPathEndPoint { get; }

    /// <summary>True from <see cref="ShowEnemyTurnBanner"/> until it is hidden or the page is reset.</summary>
    bool IsEnemyTurnBannerVisible { get; }

    /// <summary>How far the banner's slide has come, from 0 to 1. The rules drive it; the page only keeps it.</summary>
    float EnemyTurnBorderLerp { get; set; }

    /// <summary>Readies the page for a new level: no panels or banner, no selection, animators rewound.</summary>
    void Reset();

    /// <summary>Puts the mission's objective into the quest panel without showing it.</summary>
    void SetObjective(string objective);

    /// <summary>Shows the quest panel, which goes away by itself, or hides it.</summary>
    void ShowHideQuest(bool show);

    /// <summary>Shows a planned walk, given without the hero's own cell, as dots.</summary>
    void CreateDotPath(List<GridCell> cells, MapObject hero, GridCell end);

    void ClearDotPath();

    /// <summary>Has the outline of the walkable range worked out anew in the next frame.</summary>
    void ResetLastMapObjectCheckedForWalking();

    /// <summary>Restarts the animation that celebrates a lucky star.</summary>
    void PlayStarReward();

    /// <summary>Shows the banner at opacity 0, its own width off to the left. Its background goes clear.</summary>
    void ShowEnemyTurnBanner();

    /// <summary>As the blend goes from 0 to 1, so does the opacity, and the left margin from -500 to 0.</summary>
    void SlideEnemyTurnBannerIn(float blend);

    /// <summary>As the blend goes from 0 to 1, the opacity falls to 0 and the left margin goes to 500.</summary>
    void SlideEnemyTurnBannerOut(float blend);

    /// <summary>Collapses the banner and its background.</summary>
    void HideEnemyTurnBanner();

    /// <summary>
    /// Sets the end panel up for a defeat, ready for <see cref="AnimateEndPanel"/>: the defeat picture and no stars,
    /// with the quit and "Replay" buttons in a campaign, and otherwise only the dungeon's quit button.
    /// </summary>
    void ShowDefeatPanel(bool isCampaign);

    /// <summary>
    /// Sets the end panel up for a victory, ready for <see cref="AnimateEndPanel"/>: the victory picture and a full
    /// star for each lucky star, with the "Continue" and play-again buttons in a campaign, and otherwise only the
    /// dungeon's quit button.
    /// </summary>
    void ShowVictoryPanel(bool isCampaign, int luckyStars);

    /// <summary>
    /// One frame of the end panel's entrance: it fades in, then its canvas slides up, then the button rows drop
    /// down. Called in every frame for as long as the panel stays.
    /// </summary>
    void AnimateEndPanel(float elapsedTime);
}
