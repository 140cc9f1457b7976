/*
 * Lends out pooled effect objects and takes them back. Awake builds the pools, so it must run
 * before anything is played. A play takes an instance through GetFreeInstance, activates and
 * places it, and calls its Play; the effect's Finish later hands it to Recycle. A template's index
 * in EffectPrefabs also selects its free list and its used list, so that array must keep its order
 * after Awake.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Game.Scene;

/// <summary>Pools of effects that are made when the scene wakes, so that playing one creates nothing.</summary>
public sealed class VisualEffectsManagement : SceneSingleton<VisualEffectsManagement>
{
    /// <summary>
    /// Looking up a template that is not in EffectPrefabs throws.
    /// </summary>
    public readonly Dictionary<SceneTemplate, int> PrefabIndices = [];
    public SceneTemplate[] EffectPrefabs = [];
    public int MaxPoolItems;
    public List<SceneObject>[] FreeInstances = [];
    public List<SceneObject>[] UsedInstances = [];

    /// <summary>The path by which the effect template of this name is known.</summary>
    public static string PathOf(string name) => $"Effects/{name}.template";

    public SceneObject PlayEffect(int index, Vector3 location)
    {
        var instance = Place(index, location);
        instance.Get<BaseVisualEffect>().Play();
        return instance;
    }

    /// <summary>Plays at depth 0. An unknown name plays nothing.</summary>
    public SceneObject? PlayEffect(string name, Vector3 location) =>
        GetEffectPrefabByPrefabName(name) is { } template ? PlayEffect(template, location.AsVector2()) : null;

    public SceneObject PlayEffect(SceneTemplate template, Vector2 location) =>
        PlayEffect(PrefabIndices[template], new Vector3(location, 0));

    /// <summary>
    /// The text has to be set before Play, which copies it into the mesh; hence Place is used here
    /// and not PlayEffect. The template must carry a TextVisualEffect.
    /// </summary>
    public SceneObject PlayTextEffect(SceneTemplate template, Vector3 location, string text)
    {
        var effect = Place(PrefabIndices[template], location).Get<TextVisualEffect>();
        effect.Text = text;
        effect.Play();
        return effect.Owner;
    }

    /// <summary>
    /// Compares full paths, so "Spark" finds the effect whose PrefabPath is
    /// "Effects/Spark.template". The first match wins, and none gives null.
    /// </summary>
    public SceneTemplate? GetEffectPrefabByPrefabName(string name) =>
        Array.Find(EffectPrefabs, template => template.Original.Get<BaseVisualEffect>().PrefabPath == PathOf(name));

    /// <summary>A pool that has run dry makes one more, which joins it when it is recycled.</summary>
    public SceneObject GetFreeInstance(int effectIndex)
    {
        var free = FreeInstances[effectIndex];
        if (free is not [.., var instance])
        {
            // This instance is on neither list until Recycle files it as free, so a pool can
            // outgrow MaxPoolItems.
            return CreateInstance(effectIndex);
        }

        // Taking from the end spares the list from shifting its items.
        free.RemoveAt(free.Count - 1);
        UsedInstances[effectIndex].Add(instance);
        return instance;
    }

    public void Recycle(SceneObject instance)
    {
        var index = instance.Get<BaseVisualEffect>().VisualEffectManagerEffectIndex;
        instance.IsActive = false;
        UsedInstances[index].Remove(instance);
        // Recycling twice must not list an instance twice, or two later plays would share one
        // object.
        if (!FreeInstances[index].Contains(instance))
        {
            FreeInstances[index].Add(instance);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // MaxPoolItems is only the starting capacity of these lists, not a limit.
        FreeInstances = Array.ConvertAll(EffectPrefabs, _ => new List<SceneObject>(MaxPoolItems));
        UsedInstances = Array.ConvertAll(EffectPrefabs, _ => new List<SceneObject>(MaxPoolItems));
        foreach (var (index, template) in EffectPrefabs.Index())
        {
            PrefabIndices[template] = index;
            for (var made = 0; made < MaxPoolItems; made++)
            {
                // Recycling switches the new copy off and files it as free; removing it from the
                // used list does nothing here.
                Recycle(CreateInstance(index));
            }
        }
    }

    private SceneObject CreateInstance(int index)
    {
        var instance = EffectPrefabs[index].Copy();
        // Recycle finds the pool by this index, so it must be set before the instance is handed
        // out.
        instance.Get<BaseVisualEffect>().VisualEffectManagerEffectIndex = index;
        Owner.Add(instance);
        return instance;
    }

    /// <summary>
    /// The instance still carries what its last play left, so callers must follow with Play.
    /// </summary>
    private SceneObject Place(int index, Vector3 location)
    {
        var instance = GetFreeInstance(index);
        instance.IsActive = true;
        instance.Transform.Position = location;
        return instance;
    }
}
