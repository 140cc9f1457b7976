/*
 * Builds the orders by which a hero helps the party, for OrdersFor to list among the other
 * concerns. Potions checks the hero's belt against a table of conditions, while Rescues goes
 * through the fallen, then the wounded, then the hero's own defence. Both work lazily and in order
 * of preference, and may yield null for a power that is missing, out of reach or not due, which
 * OrdersFor drops. Their judgements rest on Threats, Chart, and the party and routes that the
 * constructor set up.
 */
namespace Vellmoor.Playtest.Bot;

// The powers that help the party: potions, healing, and raising the dead.
internal sealed partial class Planner
{
    /// <summary>One more blow may kill a hero with no more health than this.</summary>
    private const int GraveHealth = 2;

    /// <summary>Down to this many charges, a power is used freely.</summary>
    private const int FewCharges = 3;

    /// <summary>
    /// The search is due on turns that divide by this, such as 5, 10 and 15, and only if _party[0]
    /// cannot detect traps. The party is sorted by that ability, so in that case nobody in it can.
    /// </summary>
    private const int TurnsBetweenTrapSearches = 5;

    /// <summary>When to use each of the powers that take no action and no target.</summary>
    private static readonly Dictionary<string, Func<Planner, MapObject, bool>> _potions = new()
    {
        ["spellElixirLife"] = (plan, hero) => hero.Wounds >= 4 || plan.IsInPeril(hero),
        ["spellGreatElixir"] = (plan, hero) => hero.Wounds >= 6 || plan.IsInPeril(hero),
        ["spellDwarvenAle"] = (plan, hero) =>
            hero.Wounds > 0 && plan.IsBeset(hero) && !hero.IsBoosted(AttributeId.Defense),
        ["spellStoneSkin"] = (plan, hero) =>
            plan.IsHardFight && plan.IsBeset(hero) && !hero.IsBoosted(AttributeId.Defense),
        ["spellShortSword"] = (plan, hero) => plan.IsHardFight && plan.IsBeset(hero) && !hero.RetaliationBlade,
        ["spellHeroism"] = (plan, hero) => plan.IsHardFight && plan.IsBeset(hero) && hero.ActionsRemaining == 1,
        ["spellGiantsBrew"] = (plan, hero) =>
            plan.IsHardFight && hero.DamageType == DamageType.Physical && !hero.IsBoosted(AttributeId.Attack),
        ["spellSpellward"] = (plan, hero) =>
            hero.BlockMagicCharges == 0 && plan.Threats.Exists(enemy => enemy.DamageType == DamageType.Magical),
        ["spellLeatherBoots"] = (_, hero) => hero.MovementPoolRemaining == 0,
        ["spellDetectTraps"] = (plan, _) =>
            !plan._party[0].CanDetectTraps && Session.Turn % TurnsBetweenTrapSearches == 0,
    };

    /// <summary>The health that each aimed cure restores.</summary>
    private static readonly (string Id, int Health)[] _cures = [("spellPoultice", 3), ("spellMend", 2)];

    /// <summary>
    /// An object without the component gets a blank one, so that AimAt has something to hand to
    /// CanSpellBeCasted.
    /// </summary>
    private static SpecialPowerComponent SkillOf(ItemHolder power) =>
        power.Object.GetComponent<SpecialPowerComponent>() ?? new SpecialPowerComponent();

    /// <summary>
    /// Low health alone is not peril: at 2 health a hero with 1 wound does not count, and one with
    /// 2 wounds does.
    /// </summary>
    private bool IsInPeril(MapObject hero) => Threats.Count > 0 && hero.Health <= GraveHealth && hero.Wounds > 1;

    private bool IsBeset(MapObject hero) =>
        Threats.Exists(enemy => AppSupportFunctions.AreMapObjectsWithinDistance(hero, enemy, 1, false));

    /// <summary>A cell of the target that the power reaches from where the hero stands.</summary>
    private GridCell? AimAt(MapObject target, MapObject hero, ItemHolder power) => Chart.CellsOf(target)
        .Where(cell => AppSupportFunctions.CanSpellBeCasted([cell], hero, SkillOf(power), out _, out _))
        .Cast<GridCell?>()
        .FirstOrDefault();

    /// <summary>
    /// Casts only from where the hero stands. Without the power, or with no cell of the target in
    /// reach, the result is null and not a walk.
    /// </summary>
    private Order? CastOn(MapObject target, MapObject hero, string id, Urgency urgency) =>
        hero.Power(id) is { } power && AimAt(target, hero, power) is { } cell
            ? new Order(hero, urgency, power, [cell])
            : null;

    private IEnumerable<Order?> Potions(MapObject hero) => hero.Belt
        .Where(power => _potions.TryGetValue(power.Object.Id, out var isDue) && isDue(this, hero))
        .Select(power => (Order?)new Order(hero, Urgency.Free, power, []))
        .Concat(Threats
            .Where(enemy => enemy is { Defense: >= 3, Health: >= 4 } && !enemy.IsBoosted(AttributeId.Defense))
            .Select(enemy => CastOn(enemy, hero, "spellRust", Urgency.Free)));

    /// <summary>In a fight an action goes on a cure only to save a life.</summary>
    private IEnumerable<Order?> Rescues(MapObject hero)
    {
        foreach (var fallen in Session.HeroRefs.Where(other => other is { IsDead: true, IsHidden: false }))
        {
            yield return Raise(fallen, hero);
        }

        foreach (var patient in _party.OrderBy(other => other.Health))
        {
            foreach (var (id, health) in _cures)
            {
                // With no threats about, a cure must not be wasted: at 3 wounds the poultice,
                // which restores 3, is held back, and the mend, which restores 2, is due.
                var isDue = Threats.Count > 0 ? IsInPeril(patient) : patient.Wounds > health;
                yield return isDue ? CastOn(patient, hero, id, Urgency.Fight) : null;
            }
        }

        if (IsInPeril(hero) && IsBeset(hero) && !hero.IsBlockingAttacksThisTurn
            && hero.Power("spellHoldTheLine") is { } shield)
        {
            yield return new Order(hero, Urgency.Fight, shield, []);
        }
    }

    private Order? Raise(MapObject fallen, MapObject hero)
    {
        const string Feather = "spellPhoenixFeather";
        if (hero.Power(Feather) is null || Chart[fallen.Position] != Ground.Open)
        {
            return null;
        }

        // While there are threats, the feather is used only if it reaches from here. Otherwise the
        // hero may also walk to the fallen, if that costs no more than ThreatRange.
        var approach = Threats.Count == 0 ? _routes[hero].ApproachTo(fallen) : null;
        return CastOn(fallen, hero, Feather, Urgency.Fight)
            ?? (approach is { Cost: <= ThreatRange } ? Advance(hero, approach.Stand) : null);
    }
}
