/*
 * Covers the numbering of game objects, their components, effects that are used up, and the
 * placing of an object on its map. Object numbers come from static counters shared by the whole
 * process, which AppData.Reset sets back. The other tests build small objects by hand and look at
 * their state after one call.
 */
namespace Vellmoor.Tests.Core.Model;

using static TemporaryStatEffectUsageId;

public sealed class EntityTests
{
    [Fact]
    public void A_reset_starts_the_numbering_of_objects_again()
    {
        // Moves the counters on first, so that the reset has something to undo.
        _ = new MapObject();
        AppData.Reset();

        var (item, first, second) = (new GameObject(), new MapObject(), new MapObject());

        // Plain and map objects share one instance counter, so the item takes 1 and the map
        // objects 2 and 3. Network numbers are given to map objects alone and start at 1 with the
        // first of them.
        Assert.Equal([1u, 2u, 3u], [item.InstanceId, first.InstanceId, second.InstanceId]);
        Assert.Equal((1u, 2u), (first.UniqueNetworkUid, second.UniqueNetworkUid));
    }

    [Fact]
    public void An_entity_keeps_its_first_component_of_a_class_and_takes_only_components()
    {
        var entity = new GameObject();
        var first = entity.AddComponent<ItemComponent>();

        Assert.Throws<ArgumentException>(entity.AddComponent<ItemComponent>);
        Assert.Throws<ArgumentException>(() => entity.AddComponent(typeof(Team)));
        // The refused second component must not have replaced the first.
        Assert.Same(first, entity.GetComponent<ItemComponent>());
    }

    [Fact]
    public void Using_an_attribute_spends_only_the_matching_effects()
    {
        var hero = new MapObject();
        hero.TemporaryStatEffects.AddRange(
            Effect(AttributeId.Mind, OnSpellCast, 1),
            Effect(AttributeId.Mind, OnSpellCast, 3),
            Effect(AttributeId.Mind, OnAttributeUsage, 1),
            Effect(AttributeId.Attack, OnSpellCast, 0));

        hero.UseTemporaryAttribute(AttributeId.Mind, OnSpellCast);

        // The first effect falls from 1 to 0 and is removed, and the second falls from 3 to 2. The
        // third has another usage and the fourth another attribute, so they stay as they were,
        // even with 0 uses left.
        Assert.Equal([2, 1, 0], hero.TemporaryStatEffects.Select(effect => effect.UsesRemaining));
    }

    [Fact]
    public void An_object_is_indexed_within_its_area_but_drawn_by_its_world_cell()
    {
        AppConstants.Reset();
        var area = new MapArea { MapRef = new Map(), X = 10, Y = 5, Width = 4 };
        var orc = new MapObject { MapAreaRef = area, Position = new GridCell(12, 7) };

        orc.SetVisualPositionFromGridPosition();

        // Within its area the orc stands at 12 - 10 = 2 and 7 - 5 = 2, so its index is 2 * 4 + 2 =
        // 10. The drawing position below comes from the world cell 12,7 instead.
        Assert.Equal(10, AppHelpers.GetSingleMapRelativeIndex(orc));
        Assert.Equal(new Vector2(840, 490), orc.VisualPosition);
    }

    private static TemporaryStatEffectData Effect(AttributeId attribute, TemporaryStatEffectUsageId usage, int uses) =>
        new() { AttributeId = attribute, UsageId = usage, UsesRemaining = uses };
}
