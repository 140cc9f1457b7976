/*
 * Updates the session's score, star count and gold for a found star, plays the reward, and cheers
 * up the heroes.
 */
namespace Vellmoor.Core.Script;

public sealed partial class ScriptComponent
{
    private const int LuckyStarScore = 400;
    private const int LuckyStarsPerMission = 3;
    private const int AllStarsScore = 1000;
    private const int AllStarsGold = 200;

    /// <summary>Counts a lucky star found, and pays a bonus for the third of a mission.</summary>
    public static void LuckyStarReward()
    {
        var session = AppData.Game;
        session.Score += LuckyStarScore;
        session.LuckyStarsFound++;
        Ports.Screen.PlayStarReward();
        // Equality keeps the bonus to the third star: it brings 400 + 1000 score and 200 gold, a
        // fourth just 400.
        if (session.LuckyStarsFound == LuckyStarsPerMission)
        {
            session.Score += AllStarsScore;
            Ports.Audio.PlaySfx("3stars1");
            session.PartyGold += AllStarsGold;
        }

        session.HeroRefs.ForEach(hero => hero.HappyTimer = MapObject.MoodFaceSeconds);
    }
}
