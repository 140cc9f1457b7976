namespace Vellmoor.Playtest.Bot;

// Whom to hit, and with what.
internal sealed partial class Planner
{
    /// <summary>An awake monster within this many steps of a hero is fought before anything else is done.</summary>
    private const int ThreatRange = 14;

    /// <summary>Enemies with this much health between them are worth the party's potions.</summary>
    private const int HardFightHealth = 10;

    /// <summary>What a charge of a power is worth keeping for, in a skirmish and in a hard fight.</summary>
    private const float Thrift = 2, ThriftWhenPressed = 0.25f;

    private const float HexWorthPerSkull = 0.75f;

    /// <summary>Armour is no help against a spell, so a caster is the greater danger.</summary>
    private const float MagicMenace = 1.5f;

    /// <summary>The powers that do harm: their skulls, given the hero's own, and what defends against them.</summary>
    private static readonly Dictionary<string, (Func<float, float> Skulls, DamageType Type)> _strikes = new()
    {
        ["spellMightyBlow"] = (own => own + 2, DamageType.Physical),
        ["spellHawkEye"] = (own => own + 2, DamageType.Physical),
        ["spellCleave"] = (own => own, DamageType.Physical),
        ["spellSplitArrow"] = (own => own, DamageType.Physical),
        ["spellThrowingAxe"] = (_ => 3, DamageType.Physical),
        ["spellAlchemistsFire"] = (_ => 3, DamageType.Chaotic),
        ["spellFirebolt"] = (_ => 3, DamageType.Chaotic),
        ["spellChainLightning"] = (_ => 2, DamageType.Magical),
    };

    private List<MapObject> Threats => field ??= Chart.Enemies.FindAll(enemy =>
        enemy.IsMonsterAwake && _party.Exists(hero => _routes[hero].ApproachTo(enemy)?.Cost <= ThreatRange));

    private bool IsHardFight => Threats.Sum(enemy => enemy.Health) >= HardFightHealth
        || (Threats.Count > 0 && _party.Exists(hero => hero.Health <= GraveHealth));

    /// <summary>What a blow is worth: the share of the enemy that it takes, by the harm that the enemy does.</summary>
    private static float WorthOf(MapObject enemy, float skulls, DamageType type)
    {
        var menace = 1 + enemy.Skulls * (enemy.DamageType == DamageType.Magical ? MagicMenace : 1);
        var harm = enemy.HarmFrom(skulls, type);
        return menace * harm / Math.Max(enemy.Health, 1) + harm / 2;
    }

    private IEnumerable<Order?> Attacks(MapObject hero) => Chart.Enemies
        .Select(enemy => (Order: AttackOn(enemy, hero), Worth: WorthOf(enemy, hero.Skulls, hero.DamageType)))
        .Concat(hero.Belt.Select(power => StrikeWith(power, hero)))
        .Concat(hero.Belt.Select(power => HexWith(power, hero)))
        .Where(option => option.Worth > 0)
        .OrderByDescending(option => option.Worth)
        .Select(option => option.Order);

    /// <summary>With nobody in reach, makes for the nearest enemy.</summary>
    private IEnumerable<Order?> Charges(MapObject hero) => Threats
        .Select(_routes[hero].ApproachTo)
        .OfType<Approach>()
        .OrderBy(approach => approach.Cost)
        .Select(approach => Advance(hero, approach.Stand))
        .Concat(Threats.TrueForAll(enemy => _routes[hero].ApproachTo(enemy) is null) ? Errands(hero) : []);

    private Order? AttackOn(MapObject enemy, MapObject hero)
    {
        var approach = _routes[hero].ApproachTo(enemy);
        if (hero.AttackType == AttackType.Melee)
        {
            return approach is not null && CanArriveNow(hero, approach)
                ? Order.Tap(hero, Urgency.Fight, approach.Target)
                : null;
        }

        bool CanShootFrom(GridCell cell) => Chart.HasSight(cell, enemy.Position)
            && AppSupportFunctions.AreCellsWithinMaxRange(cell, enemy.Position, hero.AttackMaxRange, true);

        // A tap on a distant enemy walks towards it, and shoots as soon as it can.
        var canShoot = CanShootFrom(hero.Position)
            || (approach is not null && _routes[hero].WalkTowards(approach.Stand).Any(CanShootFrom));
        return canShoot ? Order.Tap(hero, Urgency.Fight, approach?.Target ?? enemy.Position) : null;
    }

    private (Order? Order, float Worth) StrikeWith(ItemHolder power, MapObject hero)
    {
        if (!_strikes.TryGetValue(power.Object.Id, out var strike))
        {
            return default;
        }

        float Worth(MapObject enemy) => WorthOf(enemy, strike.Skulls(hero.Skulls), strike.Type)
            * (power.Object.Id == "spellChainLightning" ? CrowdAround(enemy) : 1);

        var wanted = SkillOf(power).MaxTargets;
        var targets = Chart.Enemies.Where(enemy => AimAt(enemy, hero, power) is not null)
            .OrderByDescending(Worth).Take(wanted).ToList();
        var cells = targets.Select(enemy => AimAt(enemy, hero, power)).OfType<GridCell>();
        var thrift = IsHardFight || power.Stack > FewCharges ? ThriftWhenPressed : Thrift;
        return targets.Count == wanted
            ? (new Order(hero, Urgency.Fight, power, [.. cells]), targets.Sum(Worth) - thrift)
            : default;
    }

    /// <summary>Blinding or charming an enemy is worth the harm that it would have done.</summary>
    private (Order? Order, float Worth) HexWith(ItemHolder power, MapObject hero)
    {
        if (!IsHardFight || power.Object.Id is not ("spellBlindness" or "spellCharm"))
        {
            return default;
        }

        var target = Threats
            .Where(enemy => enemy is { IsBlindedThisTurn: false, IsCharmedThisTurn: false })
            .Where(enemy => AimAt(enemy, hero, power) is not null)
            .MaxBy(enemy => enemy.Skulls);
        return target is not null && AimAt(target, hero, power) is { } cell
            ? (new Order(hero, Urgency.Fight, power, [cell]), target.Skulls * HexWorthPerSkull)
            : default;
    }

    private int CrowdAround(MapObject enemy) =>
        Chart.Enemies.Count(other => AppSupportFunctions.AreMapObjectsWithinDistance(enemy, other, 1, false));
}
