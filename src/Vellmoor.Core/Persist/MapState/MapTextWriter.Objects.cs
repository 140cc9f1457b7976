/*
 * Writes a map object as an XML element that holds its differences from its template, with some
 * state written regardless. WriteMapObject writes the attributes first, then opens the element for
 * items, subscribers, effects and variables if there are any. MapTextReader.AddObject applies the
 * template and undoes these steps, so a new attribute or child element needs a matching change
 * there.
 */
namespace Vellmoor.Core.Persist;

internal sealed partial class MapTextWriter
{
    /// <summary>Writes an object with all that sets it apart from its template.</summary>
    public void WriteMapObject(MapObject mapObject)
    {
        HelperWriteXmlBegin("MapObject");
        WriteSavedFields(mapObject);
        WriteRestrictions(nameof(MapObject.SelfRestrictions), mapObject.SelfRestrictions);
        WriteRestrictions(nameof(MapObject.OthersRestrictions), mapObject.OthersRestrictions);
        // Tells the reader not to create a script component, which it otherwise does.
        if (mapObject.ScriptRefs.Length > 0 && mapObject.GetComponent<ScriptComponent>() is null)
        {
            HelperWriteXmlParameter("HasScript", false);
        }

        // An object with none of these gets a self-closing element, so this must count each kind
        // of child written below.
        var hasChildren = mapObject.Items.Count + mapObject.Subscribers.Count
            + mapObject.TemporaryStatEffects.Count + mapObject.DynamicVariables.Count > 0;
        if (hasChildren)
        {
            HelperWriteXmlBeginChildren();
            WriteItems(mapObject);
            mapObject.TemporaryStatEffects.ForEach(effect => WriteRecord("Effect", effect));
            mapObject.DynamicVariables.ForEach(WriteVariable);
        }

        HelperWriteXmlClose(hasChildren, "MapObject");
    }

    /// <summary>Whether an attribute that opens the element is written even though the template agrees.</summary>
    private bool IsAlwaysWritten(SavedField field, MapObject mapObject) => field.ElementId switch
    {
        null => false,
        MapObjectElementId.Id or MapObjectElementId.Name or MapObjectElementId.Position => true,
        MapObjectElementId.IsHidden => true,
        MapObjectElementId.HasTriggered =>
            mapObject.Type is MapObjectType.ActivatePickup or MapObjectType.Trigger or MapObjectType.ItemTrigger,
        MapObjectElementId.IsBroken => mapObject.Type is MapObjectType.BreakableTreasure,
        MapObjectElementId.IsOpen => mapObject.Type is MapObjectType.Chest or MapObjectType.Door,
        MapObjectElementId.HasSearched => mapObject.Type is MapObjectType.Searchable,
        MapObjectElementId.IsDisarmed => mapObject.Type is MapObjectType.Trap,
        _ => !field.IsSame(mapObject, level.Blank),
    };

    /// <summary>
    /// Compares each field with the template. A value becomes an attribute, while a null is noted
    /// by name in "Cleared", since leaving it out would let the template's value return on loading.
    /// </summary>
    private void WriteSavedFields(MapObject mapObject)
    {
        var template = level.AsTemplate(mapObject.Id);
        List<string>? cleared = null;
        foreach (var field in SavedField.All)
        {
            if (IsAlwaysWritten(field, mapObject) || !field.IsSame(mapObject, template))
            {
                if (field.GetValue(mapObject) is { } value)
                {
                    HelperWriteXmlParameter(field.Name, value);
                }
                else if (field.ElementId == MapObjectElementId.Name)
                {
                    // A null name is written as "" instead of being listed as cleared, and the
                    // reader turns it back into null.
                    HelperWriteXmlParameter(field.Name, "");
                }
                else
                {
                    (cleared ??= []).Add(field.Name);
                }
            }

            // The carried ids take their place straight after the script references, even when
            // those were not written themselves.
            if (field.ElementId == MapObjectElementId.ScriptRefs && mapObject.Items.Count > 0)
            {
                WriteCarriedIds(mapObject);
            }
        }

        if (cleared is not null)
        {
            HelperWriteXmlParameter("Cleared", string.Join(Comma, cleared));
        }
    }

    /// <summary>The "Item" elements hold the true stacks, so one that is wildly large is not spelt out here.</summary>
    private void WriteCarriedIds(MapObject character)
    {
        // An id is repeated once per item in the stack, so a stack of 3 gives the id three times.
        // The lower bound matters too: Repeat throws on a negative count.
        var ids = character.Items.SelectMany(
            holder => Enumerable.Repeat(holder.Object.Id, Math.Clamp(holder.Stack, 0, AppConstants.MaxStackPerPower)));
        HelperWriteXmlParameter(nameof(MapObjectElementId.SkillIds), string.Join(Comma, ids));
    }

    private void WriteRestrictions(string name, int[] counts)
    {
        // All-zero counts are left out. Otherwise the whole array is written, zeros included,
        // because the reader restores each count by its position.
        if (counts.AsSpan().ContainsAnyExcept(0))
        {
            HelperWriteXmlParameter(name, string.Join(Comma, counts));
        }
    }

    private void WriteItems(MapObject character)
    {
        foreach (var holder in character.Items)
        {
            WriteRecord("Item", new SavedItem
            {
                Id = holder.Object.Id,
                Slot = holder.Slot,
                Index = holder.Index,
                Stack = holder.Stack,
            });
        }

        // Subscribers whose script has no game object as its owner are not saved.
        foreach (var power in character.Subscribers.Select(script => script.Owner).OfType<GameObject>())
        {
            // The position in Items lets the reader link the subscriber to the very object that is
            // carried. It is -1 if the power is not carried, and the reader then falls back on the
            // id.
            var item = character.Items.FindIndex(holder => holder.Object == power);
            WriteRecord("Subscriber", new SavedSubscriber { Id = power.Id, Item = item });
        }
    }

    /// <summary>Each gets an element of its own, since two may have the same name.</summary>
    private void WriteVariable(ScriptDynamicVariable variable)
    {
        // The variable's name serves as the attribute's name, so a variable "steps" with the value
        // 4 gives the attribute steps="4".
        HelperWriteXmlBegin("ScriptDynamicVariable");
        HelperWriteXmlParameter(variable.Name, variable.Value);
        HelperWriteXmlClose(false, "ScriptDynamicVariable");
    }
}
