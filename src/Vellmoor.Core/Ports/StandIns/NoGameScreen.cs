/*
 * Keeps a few values in memory in place of a page. CreateDotPath and ClearDotPath drive the dot
 * path state, while ShowEnemyTurnBanner, HideEnemyTurnBanner and Reset drive the banner flag, and
 * the rules read both back from the properties. Their setters are private, so a subclass that
 * overrides one of these methods must call the base to keep the properties right.
 */
namespace Vellmoor.Core;

/// <summary>The in-game page of a game without a screen: it keeps only what the rules read back.</summary>
public class NoGameScreen : IGameScreen
{
    public bool IsEncyclopediaOpen { get; set; }

    public bool IsDotPathShown { get; private set; }

    public GridCell DotPathEndPoint { get; private set; }

    public bool IsEnemyTurnBannerVisible { get; private set; }

    public float EnemyTurnBorderLerp { get; set; }

    public virtual void Reset() => IsEnemyTurnBannerVisible = false;

    public virtual void SetObjective(string objective) { }

    public virtual void ShowHideQuest(bool show) { }

    public virtual void CreateDotPath(List<GridCell> cells, MapObject hero, GridCell end)
    {
        IsDotPathShown = true;
        DotPathEndPoint = end;
    }

    /// <summary>
    /// DotPathEndPoint keeps the last end, so it says nothing about whether a path is still shown.
    /// </summary>
    public virtual void ClearDotPath() => IsDotPathShown = false;

    public virtual void ResetLastMapObjectCheckedForWalking() { }

    public virtual void PlayStarReward() { }

    public virtual void ShowEnemyTurnBanner() => IsEnemyTurnBannerVisible = true;

    public virtual void SlideEnemyTurnBannerIn(float blend) { }

    public virtual void SlideEnemyTurnBannerOut(float blend) { }

    public virtual void HideEnemyTurnBanner() => IsEnemyTurnBannerVisible = false;

    public virtual void ShowDefeatPanel(bool isCampaign) { }

    public virtual void ShowVictoryPanel(bool isCampaign, int luckyStars) { }

    public virtual void AnimateEndPanel(float elapsedTime) { }
}
