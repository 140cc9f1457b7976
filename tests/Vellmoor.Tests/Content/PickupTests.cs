/*
 * Takes each pickup in a small Trial and compares the result with what it promises. Curios, which
 * act at once, are checked through the _promises table, while wares must put a matching item in
 * the hero's hands. Both lists of ids come from the packaged templates, so a new pickup of either
 * kind is tested without being named here.
 */
using static Vellmoor.Tests.Content.Trial;

namespace Vellmoor.Tests.Content;

/// <summary>Everything that can be picked up does what its description says.</summary>
public sealed class PickupTests
{
    /// <summary>
    /// Keyed by template id. A curio without an entry fails its test with a missing key, so each
    /// new one needs a promise here.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> _promises = new()
    {
        ["Rations"] = id => Assert.Equal(HeroHealth + 2, Take(id).Hero.Health),
        ["FourLeafClover"] = id => Assert.Equal(4, Take(id).Hero.SaveVsDeath),
        ["MorthainGratitudePickup"] = id => Assert.True(new Trial(id).In("*Bo").Tap(0).Tap(2).Orc.IsDead),
        ["PotionLifeDeath"] = id => Assert.Equal([HeroHealth - 2, FullHealth], Outcomes(id, t => t.Hero.Health)),
        ["FoolGold"] = id => Assert.Equal(1, Take(id).Game.Session.PartyGold),
        ["StarReward"] = id => Assert.Equal(1, Take(id).Game.Session.LuckyStarsFound),
        ["GolumnGold"] = id =>
        {
            var trial = Take(id);
            Assert.InRange(trial.Game.Session.PartyGold, 60, 100);
            // The skeleton appears only when the gold is taken, after In has levelled the other
            // units, so its attack power is set by hand to the 5 that they have.
            trial.Game.Monster("RisenSkeleton").AttackPower = 5;
            Assert.True(trial.Pass(2).Hero.Health < HeroHealth);
        },
        ["CursedIdol"] = id =>
        {
            var game = Take(id).Game;
            Assert.Equal((120, InGameStateId.MorthainInterventionRollSkull), (game.Session.PartyGold, game.State));
        },
        ["FortuneTeller"] = id => Assert.Equal(
            [
                ("Gain 60 gold!", HeroHealth, 60),
                ("Lose 1 health!", HeroHealth - 1, 0),
                ("Nothing happens!", HeroHealth, 0),
                ("Regain all health!", FullHealth, 0),
            ],
            Outcomes(id, t =>
            {
                // The pickup only asks for a roll, so the skull must be rolled before there is
                // anything to observe. Results sort by their text first, which gives the order of
                // the list above.
                var session = t.Game.RollSkull().RunUntilIdle().Session;
                return (session.Morthain.CustomSkullRollText, t.Hero.Health, session.PartyGold);
            })),
    };

    public static TheoryData<string> Curios => IdsOf(
        "MapObject", loot => loot.GetValue("Type") == "ActivatePickup" && loot.GetValue("ScriptRefs") is not null);

    public static TheoryData<string> Wares =>
        IdsOf("MapObject", loot => loot.GetValue("Type") == "Pickup" && loot.GetValue("DropId") is not null);

    [Theory]
    [MemberData(nameof(Curios))]
    public void A_curio_keeps_its_promise(string id) => _promises[id](id);

    [Theory]
    [MemberData(nameof(Wares))]
    public void A_ware_on_the_floor_gives_what_it_shows(string id)
    {
        var trial = Take(id);

        // In empties every hero's belongings, so the single item held must have come from the
        // pickup.
        var (shown, given) = (trial.Game.Find(id), Assert.Single(trial.Hero.Items).Object);
        Assert.Equal(
            (shown.DisplayName, shown.Description, shown.Image), (given.DisplayName, given.Description, given.Image));
    }

    /// <summary>
    /// The hero stands at 0 and the pickup at 1, so one tap takes it.
    /// </summary>
    private static Trial Take(string id, int seed = 0) => new Trial(id, seed).In("W*.").Tap(1);

    /// <summary>The different things that came of taking the pickup in many games, in order.</summary>
    private static T[] Outcomes<T>(string id, Func<Trial, T> observe) =>
        [.. Enumerable.Range(0, 30).Select(seed => observe(Take(id, seed))).Distinct().Order()];
}
