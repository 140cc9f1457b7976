namespace Vellmoor.Core.Script;

public static partial class ScriptCommands
{
    private const int LuckyStarScore = 400;
    private const int LuckyStarsPerMission = 3;
    private const int AllStarsScore = 1000;
    private const int AllStarsGold = 200;

    private static ScriptCommand[] FlowCommands =>
    [
        Effect("StartCutscene", _ => Session.IsPlayingCutscene = true),
        Effect("EndCutscene", _ => Session.IsPlayingCutscene = false),
        OnCharacter("GainGold", GainGold, "amount"),
        Effect("RewardLuckyStar", RewardLuckyStar),
        Effect("FinalBossDefeated", _ => Session.Data.BossDefeated = true),
        Effect("EndGame", _ => Session.Data.GameEnded = true),
        Effect("ExecuteScript", ExecuteScript, "scriptName"),
        Effect("UseWeapon", _ => { }),
    ];

    private static void GainGold(ScriptCall call, MapObject character)
    {
        Session.PartyGold += call.Amount;
        PrintText(call.Script, $"{call.Amount:+0;-0;0} gold");
    }

    private static void RewardLuckyStar(ScriptCall call)
    {
        Session.Score += LuckyStarScore;
        Session.LuckyStarsFound++;
        Ports.Screen.PlayStarReward();
        if (Session.LuckyStarsFound == LuckyStarsPerMission)
        {
            Session.Score += AllStarsScore;
            Ports.Audio.PlaySfx("3stars1");
            Session.PartyGold += AllStarsGold;
        }

        Session.HeroRefs.ForEach(hero => hero.HappyTimer = MapObject.MoodFaceSeconds);
    }

    /// <summary>Runs the steps of a shared script as part of the current handler.</summary>
    private static void ExecuteScript(ScriptCall call)
    {
        if (call.ScriptName is { } name && AppData.Templates.FindTemplate("ScriptRef", name) is { } shared)
        {
            call.Script.RecursiveFunctionCall(shared);
        }
    }
}
