/*
 * Rebuilds one map object from its saved element, as the counterpart of WriteMapObject. AddObject
 * starts from the object's template and lays the saved attributes over it, then adds items,
 * subscribers, effects and variables, and places the object in its area last, when its saved
 * fields are set. The template must come first, since the save leaves out many fields that agree
 * with it.
 */
namespace Vellmoor.Core.Persist;

internal sealed partial class MapTextReader
{
    private static MapObject AddObject(XmlData element, MapArea area)
    {
        var mapObject = new MapObject();
        SavedLevel.ApplyTemplate(mapObject, element.GetValue("Id"));
        ReadFields(mapObject, element);
        // The writer adds this attribute only for an object that has script references but no
        // script component.
        if (element.GetValue("HasScript") is null)
        {
            AppSupportFunctions.CreateScriptRefComponent(mapObject, area.MapRef);
        }

        if (element.Children.Count > 0)
        {
            ReadItems(mapObject, element);
            mapObject.TemporaryStatEffects.AddRange(ReadAll<TemporaryStatEffectData>(element, "Effect"));
            AppSupportFunctions.ReadDynamicVariables(mapObject, element);
        }

        AppSupportFunctions.AddToArea(mapObject, area);
        return mapObject;
    }

    private static void ReadFields(MapObject mapObject, XmlData element)
    {
        foreach (var (name, value) in element.NameValues)
        {
            SavedField.ByName.GetValueOrDefault(name)?.SetText(mapObject, value);
        }

        // These fields were null in the save though the template may fill them, so they are
        // emptied after the attributes are set.
        foreach (var name in Pieces(element, "Cleared"))
        {
            SavedField.ByName.GetValueOrDefault(name)?.Clear(mapObject);
        }

        // The writer stores a null name as "".
        mapObject.Name = mapObject.Name is "" ? null : mapObject.Name;
        Numbers(element, nameof(MapObject.SelfRestrictions)).CopyTo(mapObject.SelfRestrictions, 0);
        Numbers(element, nameof(MapObject.OthersRestrictions)).CopyTo(mapObject.OthersRestrictions, 0);
    }

    private static void ReadItems(MapObject character, XmlData element)
    {
        foreach (var item in ReadAll<SavedItem>(element, "Item"))
        {
            character.Items.Add(new ItemHolder(CreateItem(item.Id), item.Slot, item.Index) { Stack = item.Stack });
        }

        foreach (var subscriber in ReadAll<SavedSubscriber>(element, "Subscriber"))
        {
            // A carried power must be the same object as in Items, so the items are read first. An
            // index of -1 finds nothing, and the power is then made anew from its id.
            var power = character.Items.ElementAtOrDefault(subscriber.Item)?.Object ?? CreateItem(subscriber.Id);
            if (power.GetComponent<ScriptComponent>() is { } script)
            {
                character.Subscribers.Add(script);
            }
        }
    }

    private static GameObject CreateItem(string id) =>
        AppData.Templates.CreateGameObject(id) ?? throw new IOException($"The saved item \"{id}\" does not exist.");
}
