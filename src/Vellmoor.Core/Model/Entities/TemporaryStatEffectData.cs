namespace Vellmoor.Core.Model;

/// <summary>What spends one use of a temporary effect.</summary>
public enum TemporaryStatEffectUsageId
{
    None,
    OnSpellCast,
    OnAttributeUsage,
    OnEndofTurn,
}

/// <summary>A change to one attribute that lasts for a number of uses.</summary>
public sealed class TemporaryStatEffectData
{
    public AttributeId AttributeId;
    public int Amount;
    public int UsesRemaining;
    public TemporaryStatEffectUsageId UsageId;

    /// <summary>The entity whose script created the effect.</summary>
    public GameObject? ScriptOwner;
}
