namespace Vellmoor.Core.Script;

public sealed partial class ScriptComponent
{
    /// <summary>Has Morthain summon a hero to roll the skull of fate: the one given, or any still in play.</summary>
    public static void SummonSphereOfJudgement(MapObject? character)
    {
        var session = AppData.Game;
        var morthain = session.Morthain;
        morthain.InterventionHeroes.Clear();

        var candidates = character is null
            ? session.HeroRefs.FindAll(hero => hero is { IsInPlay: true, IsHidden: false })
            : [character];
        if (candidates.Count == 0)
        {
            return;
        }

        var summoned = candidates[session.Random.Next(0, candidates.Count)];
        morthain.IntervetionTable.Clear();
        morthain.IntervetionTable.AddRange(FatesOf(summoned));
        AppSupportFunctions.BeginMorthainIntervention(summoned, MorthainInterventionId.None);
        session.Data.DialogueSpeeches.Add(new SpeechTextData
        {
            MapObjectName = MorthainWizard.Name,
            Text = $"{summoned.Class}, roll the skull of fate...",
        });
    }

    /// <summary>The faces of the skull for this hero. None of them kills, and one listed twice is likelier.</summary>
    private static List<MorthainInterventionId> FatesOf(MapObject hero)
    {
        if (hero.IsDead)
        {
            return [MorthainInterventionId.RiseDead, MorthainInterventionId.NothingHappens];
        }

        List<MorthainInterventionId> fates =
            [MorthainInterventionId.LoseGold, MorthainInterventionId.LoseTurn, MorthainInterventionId.LoseTurnActions];
        if (hero.Health >= 2)
        {
            fates.AddRange([MorthainInterventionId.Lose1Health, MorthainInterventionId.Lose1Health]);
        }

        if (hero.Health < AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.Life, hero))
        {
            fates.Add(MorthainInterventionId.Gain1HealthPoint);
        }

        return fates;
    }
}
