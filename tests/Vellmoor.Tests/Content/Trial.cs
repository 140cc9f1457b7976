namespace Vellmoor.Tests.Content;

/// <summary>
/// A scene built from the game's own templates, in which one power or pickup is tried. Luck is taken out: every attack
/// and defence die succeeds, and nobody has armour, a mind or a save until the trial gives them one.
/// </summary>
public sealed class Trial(string id, int seed = 0)
{
    public const int FullHealth = 20;
    public const int HeroHealth = 10;

    private static readonly string[] _templateFiles = ["Data", "DataPowers", "DataItems", "DataScripts"];

    private Scenario? _game;

    public Scenario Game => _game ?? throw new InvalidOperationException("The trial has no scene yet.");

    public MapObject Hero => Game.Hero();

    public MapObject Orc => Game.Monster("Orc");

    /// <summary>The health that each orc has lost, row by row.</summary>
    public int[] Wounds => [.. Game.All("Orc").Select(orc => FullHealth - orc.Health)];

    public static TheoryData<string> IdsOf(string type, Func<XmlData, bool> isWanted) =>
        [.. TemplateMonster.LoadPackaged().FindAllTypes(type).Where(isWanted).Select(t => t.GetValue("Id") ?? "")];

    /// <summary>Sets a scene in which '*' is the object on trial, monsters stand idle and all roll 3 dice.</summary>
    public Trial In(string grid, string objects = "")
    {
        _game = Scenario.From(grid, new SceneSetup
        {
            Templates = string.Concat(_templateFiles.Select(file => PackagedResources.LoadText("Content/" + file))),
            Legend = new() { ['*'] = id },
            Objects = objects,
            Seed = seed,
        });
        foreach (var unit in Game.Area.MapObjects.Where(unit => unit.Type == MapObjectType.Character))
        {
            var isHero = unit.CharacterType == CharacterTypeId.Hero;
            (unit.Attack, unit.AttackPower, unit.Defense, unit.DefensePower) = (3, 5, 0, 5);
            (unit.Life, unit.Mind, unit.SaveVsDeath) = (FullHealth, 0, 0);
            unit.Health = isHero ? HeroHealth : FullHealth;
            unit.MovesRemaining = unit.Movement = isHero ? 3 : 0;
            unit.CanDetectTraps = false;
        }

        Game.Session.HeroRefs.ForEach(hero => hero.Items.Clear());
        return this;
    }

    public Trial With(Action<Trial> change)
    {
        change(this);
        return this;
    }

    /// <summary>Has every monster act from now on.</summary>
    public Trial Roused()
    {
        var monsters = Game.Area.MapObjects.FindAll(unit => unit.Team == "Monsters");
        monsters.ForEach(monster => monster.MovesRemaining = monster.Movement = 1);
        return this;
    }

    /// <summary>Casts the power, which must cost a charge, and an action unless its description denies it.</summary>
    public Trial Cast(params (int X, int Y)[] targets)
    {
        var (caster, turn, power) = (Hero, Game.Session.Turn, Game.Give(id).Object);
        var aim = power.GetComponent<SpecialPowerComponent>();
        Assert.Equal(targets.Length, aim?.MaxTargets);

        Game.Cast(id, targets).RunUntilIdle();

        var hasActed = Game.Session.Turn != turn || caster.ActionsRemaining == 0;
        Assert.Equal(power.Description?.Contains("Takes no action"), !hasActed);
        Assert.Empty(caster.Items);
        return this;
    }

    /// <summary>Gives the hero the equipment, which must leave the belt free.</summary>
    public Trial Wear()
    {
        Assert.Equal(EquipedSlot.Equipment, Game.Give(id).Slot);
        return this;
    }

    public Trial Tap(int x, int y = 0, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Game.Tap(x, y).RunUntilIdle();
        }

        return this;
    }

    public Trial Pass(int turns = 1)
    {
        Game.PassTurns(turns);
        return this;
    }
}
