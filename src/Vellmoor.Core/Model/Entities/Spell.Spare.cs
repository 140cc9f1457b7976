namespace Vellmoor.Core.Model;

// Operations that nothing calls yet.
public sealed partial class Spell
{
    /// <summary>Lets go of everything the spell refers to, so that it can return to the pool.</summary>
    public void Clear()
    {
        Caster = null;
        MapRef = null;
        Items.Clear();
        MapObjectsAffected.Clear();
        Array.Clear(PerEventScripts);
        Subscribers.Clear();
        Targets.Clear();
    }
}
