namespace Vellmoor.Core.Rules.World;

public static partial class AppSupportFunctions
{
    private const float ProjectileSecondsPerCell = 0.125f;

    /// <summary>Hands an attack to the state machine: as a battle at once, or as a projectile first.</summary>
    public static void LaunchAttackOnTile(MapObject attacker, MapObject defender)
    {
        var data = AppData.Game.Data;
        data.Attacker = attacker;
        data.AttackDamageType = attacker.DamageType;
        data.IsDefaultAttack = true;
        data.SetDefender(defender);
        data.AttackSkullsExtra = 0;
        if (attacker.AttackType == AttackType.Melee)
        {
            AppData.Game.State = InGameStateId.BattleAttack;
        }
        else
        {
            Shoot(attacker, defender);
        }
    }

    /// <summary>Lets the first defender strike back, if it lives, has the blade and is near enough.</summary>
    public static void AttemptRetaliationAttack()
    {
        var data = AppData.Game.Data;
        if (data is { Attacker: { } attacker, Defenders: [{ RetaliationBlade: true, IsDead: false } defender, ..] }
            && IsInAttackDistance(defender, attacker))
        {
            data.IsRetaliationAttack = true;
            LaunchAttackOnTile(defender, attacker);
        }
    }

    /// <summary>Applies a roll that the battle states have shown, in which the skulls beat the shields.</summary>
    public static void ProccessAttackResults(
        MapObject attacker, MapObject defender, int attackerSkulls, int defenderShields)
    {
        var damage = attackerSkulls - defenderShields;
        ReceiveDamage(attacker, defender, damage, attacker.DamageType, allowDefenceRoll: false);
        if (defender.DeathCheatTimer != 0)
        {
            Ports.MapView.PlayNewTextEffect($"{damage}!", defender.Position);
        }
    }

    /// <summary>Rolls and applies an attack in one call, with no battle on the screen.</summary>
    public static void AttackCharacter(
        MapObject attacker, MapObject defender, int attackMultiplier, int defenseMultiplier)
    {
        var skulls = attackMultiplier * RollAttackDice(attacker);
        var damage = ReceiveDamage(attacker, defender, skulls, attacker.DamageType, allowDefenceRoll: true);
        if (damage > 0)
        {
            Ports.MapView.PlayNewTextEffect($"{damage}!", defender.Position);
        }
    }

    /// <summary>Puts a projectile in flight. The projectile state resolves its hit.</summary>
    public static Projectile LaunchProjectile(
        GridCell startPosition,
        GridCell endPosition,
        MapObject? attacker,
        MapObject? defender,
        MapArea? mapArea,
        int maxBounces,
        string image)
    {
        var flight = endPosition - startPosition;
        var projectile = new Projectile
        {
            StartPosition = startPosition,
            EndPosition = endPosition,
            MapAreaRef = mapArea,
            Target = defender,
            Creator = attacker,
            MaxBounces = maxBounces,
            Image = image,
            TimeCreated = AppFunctionsManager.Time,
            TimeLength = ProjectileSecondsPerCell * MathF.Sqrt(flight.X * flight.X + flight.Y * flight.Y),
        };
        AppData.Game.Data.Projectiles.Add(projectile);
        Ports.MapView.CreateProjectile(projectile);
        return projectile;
    }

    /// <summary>Puts the attacker's attack picture beside its weapon, pointing at the defender.</summary>
    public static void CalculateWeaponOrientation(MapObject attacker, MapObject defender)
    {
        if (attacker is not { PrimaryWeaponAttackPresentator: { } attack, PrimaryWeaponPresentator: { } weapon })
        {
            return;
        }

        var horizontal = SideOf(defender.Position.X, defender.Size.X, attacker.Position.X, attacker.Size.X);
        var vertical = SideOf(defender.Position.Y, defender.Size.Y, attacker.Position.Y, attacker.Size.Y);
        attack.FlipX = horizontal < 0 && vertical == 0;
        attack.RotationAngle = vertical * QuarterTurnDegrees;
        attack.X = weapon.X + horizontal * attacker.Size.X * AppConstants.GridWidth;
        attack.Y = weapon.Y + vertical * attacker.Size.Y * AppConstants.GridHeight;
        attack.RenderingHasChanged = true;
    }

    /// <summary>-1 when a span of cells lies wholly before another, 1 when wholly after it, or else 0.</summary>
    private static int SideOf(int start, int length, int otherStart, int otherLength) =>
        start + length <= otherStart ? -1 : otherStart + otherLength <= start ? 1 : 0;

    private static void Shoot(MapObject attacker, MapObject defender)
    {
        if (attacker.CharacterType == CharacterTypeId.Monster)
        {
            Ports.Audio.PlaySfx(SoundId.MonsterAttack);
        }
        else
        {
            Ports.Audio.PlaySfx(attacker.AttackSound);
        }

        AppData.Game.State = InGameStateId.Projectiles;
        AppData.Game.Data.Projectiles.Clear();
        var image = attacker.DamageType == DamageType.Magical ? Projectile.SpellBoltImage : Projectile.ArrowImage;
        LaunchProjectile(attacker.Position, defender.Position, attacker, defender, attacker.MapAreaRef, 0, image);
    }
}
