namespace Vellmoor.Core.Model;

/// <summary>The data of a spell or an equipment power: how it is aimed, and what it costs.</summary>
public sealed class SpecialPowerComponent : GameObjectComponent
{
    public SpecialPowerTypeId TypeId;
    public SpellCastMethod Cast;
    public bool IsFreeAction;

    public int MinTargets;
    public int MaxTargets;
    public TargetAlignmentId[] Alignment = [];
    public TargetGroupId[] Targets = [];
    public int MinRange;
    public int MaxRange;
    public bool MustBeInRange;
    public bool LineofSight = true;
    public bool CanTargetDiagonally = true;
    public bool CanTargetAdjacent = true;

    public int Gold;
    public int Charges = 1;
    public bool IsStackable;
    public bool IsBulk;

    /// <summary>The hero who may learn the power.</summary>
    public string? LearnHero;
}
