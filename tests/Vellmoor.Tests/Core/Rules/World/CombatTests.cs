/*
 * Checks the arithmetic of combat and what follows a hit: shields, resistance, temporary effects,
 * death, score, dropped items, retaliation and the aim of weapon and projectile. Most tests call
 * the rule functions directly, while the retaliation tests go through a tap to cover the whole
 * attack. The shared scenario puts the Barbarian beside an orc and the wizard four cells away. The
 * test framework creates the class anew for each case, so changes to these characters do not carry
 * over.
 */
namespace Vellmoor.Tests.Core.Rules.World;

public sealed class CombatTests
{
    private readonly Scenario _game = Scenario.From("Bo..W", new SceneSetup
    {
        Templates = """
            <GameObject Id="gargoyeEyesPower"><SpecialPowerComponent /></GameObject>
            <MapObject Id="gargoyleEyesPickup" Type="Pickup" />
            """,
    });

    private MapObject Hero => _game.Hero();

    private MapObject Orc => _game.Monster("Orc");

    /// <summary>
    /// Two shields turn 4 skulls into 2 damage, 2 into 0 and 1 into -1, and the text tells zero
    /// from a negative result. A negative number of skulls without a roll is raised to 0. Chaotic
    /// damage passes the shields, magic is resisted only if a roll is allowed, and lethal damage
    /// takes all 8 health whatever the skulls.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Physical, 4, true, 2, 6, null)]
    [InlineData(DamageType.Physical, 2, true, 0, 8, "Miss!")]
    [InlineData(DamageType.Physical, 1, true, -1, 8, "Blocked!")]
    [InlineData(DamageType.Physical, -1, false, 0, 8, "Miss!")]
    [InlineData(DamageType.Chaotic, 3, true, 3, 5, null)]
    [InlineData(DamageType.Magical, 3, true, -1, 8, "Resist!")]
    [InlineData(DamageType.Magical, 3, false, 3, 5, null)]
    [InlineData(DamageType.Lethal, 1, true, 8, 0, null)]
    public void Two_sure_shields_and_a_sure_mind_stop_what_they_may(
        DamageType type, int skulls, bool mayRoll, int result, int health, string? text)
    {
        (Hero.Defense, Hero.DefensePower, Hero.Mind) = (2, 5, 10);

        Assert.Equal(result, AppSupportFunctions.ReceiveDamage(null, Hero, skulls, type, mayRoll));
        Assert.Equal((health, health == 0), (Hero.Health, Hero.IsDead));
        Assert.Equal(text, _game.MapView.FloatingTexts.SingleOrDefault());
    }

    /// <summary>
    /// The mind would resist the first hit by itself, and the second allows no roll. Both charges
    /// are gone afterwards, so the charge is used before the dice are considered.
    /// </summary>
    [Fact]
    public void A_charge_against_magic_is_spent_even_when_the_dice_would_have_resisted()
    {
        (Hero.Mind, Hero.BlockMagicCharges) = (10, 2);

        AppSupportFunctions.ReceiveDamage(Orc, Hero, 3, DamageType.Magical, allowDefenceRoll: true);
        AppSupportFunctions.ReceiveDamage(Orc, Hero, 3, DamageType.Magical, allowDefenceRoll: false);

        Assert.Equal((8, 0), (Hero.Health, Hero.BlockMagicCharges));
    }

    [Fact]
    public void A_roll_spends_the_effect_that_helped_it()
    {
        Hero.TemporaryStatEffects.Add(new()
        {
            AttributeId = AttributeId.Attack,
            Amount = 3,
            UsesRemaining = 1,
            UsageId = TemporaryStatEffectUsageId.OnAttributeUsage,
        });

        // The rolls run from left to right: the first has the base of 2 plus 3 and uses up the
        // effect, the second has just the base.
        Assert.Equal((5, 2), (AppSupportFunctions.RollAttackDice(Hero), AppSupportFunctions.RollAttackDice(Hero)));
    }

    /// <summary>
    /// Zero health does not by itself mean death, so code that needs to know must ask IsDead.
    /// </summary>
    [Fact]
    public void Whoever_cheats_death_lives_on_with_no_health()
    {
        Hero.SaveVsDeath = 500;

        AppSupportFunctions.ProccessAttackResults(Orc, Hero, 20, 1);

        Assert.Equal((0, false), (Hero.Health, Hero.IsDead));
        Assert.Equal(["Cheat Death!"], _game.MapView.FloatingTexts);
        Assert.Contains(SoundId.CheatDeath, _game.Audio.Sounds);
    }

    [Fact]
    public void A_monster_scores_when_it_dies_and_the_gargoyles_eyes_fall_from_anyone()
    {
        _game.Give("gargoyeEyesPower");
        _game.Give("gargoyeEyesPower");

        AppSupportFunctions.KillCharacter(Orc, Hero);
        // No killer is given here, which the function has to accept. The hero's two eyes come back
        // as two pickups on his own cell.
        AppSupportFunctions.KillCharacter(Hero, null);

        Assert.Equal(80, _game.Session.Score);
        Assert.Empty(Hero.Items);
        Assert.Equal(2, _game.At(0, 0).Count(piece => piece.Id == "gargoyleEyesPickup"));
    }

    /// <summary>
    /// The blow takes 2 health. An orc with 3 survives it and deals 1 back, while one with 2 is
    /// dead before it could strike.
    /// </summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(2, 8)]
    public void A_retaliation_blade_strikes_back_unless_its_bearer_has_died(int orcHealth, int heroHealth)
    {
        (Orc.Health, Orc.RetaliationBlade) = (orcHealth, true);

        _game.Tap(1, 0).RunUntilIdle();

        Assert.Equal((orcHealth - 2, heroHealth), (Orc.Health, Hero.Health));
    }

    /// <summary>
    /// The orc at (1, 1) touches the hero at (0, 0) only by a corner. A ranged attack reaches it
    /// there, but the blade does not answer along the diagonal.
    /// </summary>
    [Fact]
    public void A_retaliation_blade_does_not_reach_an_attacker_beside_a_corner()
    {
        var game = Scenario.From("B...W\n.o...");
        var (hero, orc) = (game.Hero(), game.Monster("Orc"));
        (hero.AttackType, hero.AttackMaxRange, orc.RetaliationBlade) = (AttackType.Ranged, 2, true);

        game.Tap(1, 1).RunUntilIdle();

        Assert.Equal((1, 8), (orc.Health, hero.Health));
    }

    [Fact]
    public void A_ranged_attack_flies_for_an_eighth_of_a_second_a_cell()
    {
        AppSupportFunctions.LaunchAttackOnTile(_game.Hero("Wizard"), Orc);

        var bolt = Assert.Single(_game.MapView.Projectiles);
        Assert.Equal(InGameStateId.Projectiles, _game.State);
        // From x = 4 to x = 1 is three cells, and 3 times 0.125 makes 0.375 seconds.
        Assert.Equal((0.375f, "../Content/Effects/spellBolt.png"), (bolt.TimeLength, bolt.Image));
    }

    /// <summary>
    /// The defender is three cells off, yet the weapon moves by 70 in each direction, so only the
    /// sign of the distance counts. On a diagonal the vertical part decides the angle, and the
    /// image is flipped just for a defender straight to the left.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, true)]
    [InlineData(1, 0, 0, false)]
    [InlineData(-1, -1, -90, false)]
    [InlineData(0, 1, 90, false)]
    public void The_weapon_points_at_the_defender(int dx, int dy, float angle, bool flipped)
    {
        var attack = new Drawable();
        (Hero.PrimaryWeaponPresentator, Hero.PrimaryWeaponAttackPresentator) = (new Drawable(), attack);

        AppSupportFunctions.CalculateWeaponOrientation(Hero, new MapObject { Position = new GridCell(3 * dx, 3 * dy) });

        Assert.Equal((70f * dx, 70f * dy, angle, flipped), (attack.X, attack.Y, attack.RotationAngle, attack.FlipX));
    }

    /// <summary>
    /// Keeps what the orientation code writes, so that the test can read it back without any
    /// drawing.
    /// </summary>
    private sealed class Drawable : IMapDrawable
    {
        public float X { get; set; }

        public float Y { get; set; }

        public float RotationAngle { get; set; }

        public bool FlipX { get; set; }

        public bool Visible { get; set; }

        public bool RenderingHasChanged { get; set; }
    }
}
