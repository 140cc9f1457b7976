namespace Vellmoor.Core.Model;

public sealed partial class MapObject : IMovesRemaining
{
    public readonly List<ItemHolder> Items = [];
    public readonly List<TemporaryStatEffectData> TemporaryStatEffects = [];

    /// <summary>Indexed by <see cref="SelfRestrictionId"/>: a count above 0 forbids that kind of action.</summary>
    public readonly int[] SelfRestrictions = new int[(int)SelfRestrictionId.Count];

    /// <summary>Indexed by <see cref="OthersRestrictionsId"/>: what others may not do to this character.</summary>
    public readonly int[] OthersRestrictions = new int[(int)OthersRestrictionsId.Count];

    public string? Team;
    public CharacterTypeId CharacterType;
    public string? Class;
    public string[] RacialAbilities = [];
    public string[] SkillIds = [];
    public string[] LearnHero = [];
    public bool CanDetectTraps;

    public int Attack;
    public int Defense;
    public int Life;
    public int Movement;
    public int SaveVsDeath;
    public int SaveVsTraps;
    public int Mind;
    public int Regeneration;
    public int Fear = 1;
    public int Balance = 1;
    public int Luck = 1;

    /// <summary>How many sides of an attack die show a skull.</summary>
    public int AttackPower;

    /// <summary>How many sides of a defence die show a shield.</summary>
    public int DefensePower;

    public AttackType AttackType;
    public DamageType DamageType;
    public int AttackMinRange;
    public int AttackMaxRange;

    public string? AttackSound;
    public string? DeathSound = "ORC-DEATH2";
    public string? HurtSound = "";

    public int Health;
    public int Gold;
    public int Experience;
    public int Level = 1;
    public int SkillPoints;
    public bool IsDead;
    public bool IsExitedDungeon;
    public bool IsMonsterAwake;

    public int ActionsRemaining;

    /// <summary>The cells left to move in the current action.</summary>
    public int MovesRemaining;

    public int MovementPoolRemaining;
    public int ItemsUsedThisTurn;
    public int ExtraAttackDamage;

    /// <summary>How many spells the character still resists without a roll.</summary>
    public int BlockMagicCharges;

    public bool IsBlockingAttacksThisTurn;
    public bool IsCharmedThisTurn;
    public bool IsBlindedThisTurn;
    public bool IsPowerUp;
    public bool RetaliationBlade;
    public MapObject? LastAttacker;

    public int MovesRemainingProperty
    {
        get => MovesRemaining;
        set => MovesRemaining = value;
    }

    public DamageType DamageTypeFinal => DamageType;

    /// <summary>Only ever true in an online game.</summary>
    public bool IsLocalPlayersHero =>
        AppData.Session is { IsMultiplayer: true } session
        && session.HeroRefs.IndexOf(this) == AppData.NetworkScript.MyPlayer?.PlayerIndex;

    /// <summary>Spends one use of each matching temporary effect, and drops those that this uses up.</summary>
    public void UseTemporaryAttribute(AttributeId attributeId, TemporaryStatEffectUsageId usage)
    {
        for (var i = TemporaryStatEffects.Count - 1; i >= 0; i--)
        {
            var effect = TemporaryStatEffects[i];
            if (effect.AttributeId == attributeId && effect.UsageId == usage && --effect.UsesRemaining < 1)
            {
                TemporaryStatEffects.RemoveAt(i);
            }
        }
    }
}
