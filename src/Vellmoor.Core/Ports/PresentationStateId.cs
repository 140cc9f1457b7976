namespace Vellmoor.Core;

/// <summary>The scene changes that take place behind the black screen.</summary>
public enum PresentationStateId
{
    None,
    BeginFadeToLoadMissionBrief,
    LoadMissionBrief,
    FadeoutBlack,
    FadeoutLoadExpansionPackVillage,
    FadeoutLoadIntro,
    FadeoutLoadGameFromAfterVillage,
    FadeoutLoadGame,
    FadeoutLoadXmlGame,
    FadeoutLoadXmlGameMultiplayer,
    FadeOutLoadGameReplay,
    FadeoutLoadMenu,
    FadeOutExit,
    LoadGameFromMenu,
    FadeAndCenter,
}
