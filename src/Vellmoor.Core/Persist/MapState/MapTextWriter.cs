namespace Vellmoor.Core.Persist;

/// <summary>Writes a level as the XML text of its save.</summary>
internal sealed partial class MapTextWriter(CustomStringBuilder text, SavedLevel level)
{
    /// <summary>The elements of the map document that no rule changes, and which are saved as they were read.</summary>
    private static readonly string[] _unchangingElements = ["Condition", "ConditionCheck", "Quest"];

    /// <summary>Writes everything but the closing tag of the map, which comes after the file's seal.</summary>
    public void WriteMapToTextBuilder(SavedSession session)
    {
        var map = level.Map;
        HelperWriteXmlBegin("Map");
        foreach (var (name, value) in map.XmlHeader?.NameValues ?? [])
        {
            HelperWriteXmlParameter(name, value);
        }

        HelperWriteXmlBeginChildren();
        map.Counters.ForEach(WriteCounter);
        map.ScriptRefs.ForEach(reference => reference.Write(text));
        map.Script.Scripts?.Children.ForEach(handler => handler.Write(text));
        map.XmlHeader?.Children.ForEach(WriteUnchangingElements);
        WriteRecord("Session", session);

        HelperWriteXmlBegin("Areas");
        if (level.StaticFile is { } staticFile)
        {
            HelperWriteXmlParameter("StaticChecksum", staticFile.Checksum);
        }

        HelperWriteXmlBeginChildren();
        map.Areas.ForEach(WriteArea);
        HelperWriteXmlClose(true, "Areas");
    }

    private void WriteCounter(ScriptCounter counter)
    {
        HelperWriteXmlBegin("Counter");
        WriteFieldsOf(counter);
        HelperWriteXmlBeginChildren();
        counter.Script.Scripts?.Write(text);
        HelperWriteXmlClose(true, "Counter");
    }

    private void WriteUnchangingElements(XmlData element)
    {
        if (_unchangingElements.Contains(element.Type))
        {
            element.Write(text);
        }
        else if (element.Type is not ("ScriptRef" or "Event" or "Counter"))
        {
            element.Children.ForEach(WriteUnchangingElements);
        }
    }

    private void WriteArea(MapArea area)
    {
        HelperWriteXmlBegin("Area");
        WriteFieldsOf(area);
        HelperWriteXmlBeginChildren();
        HelperWriteXmlBegin("MapObjects");
        HelperWriteXmlBeginChildren();
        WriteObjects(area.MapObjects);
        HelperWriteXmlClose(true, "MapObjects");
        area.Regions.ForEach(region => WriteRecord("MapRegion", region));
        WriteCellOrders(area);
        HelperWriteXmlClose(true, "Area");
    }

    /// <summary>Writes the objects in order. One element stands for each run of them in the static file.</summary>
    private void WriteObjects(MapObjectList objects)
    {
        for (var next = 0; next < objects.Count;)
        {
            if (level.StaticFile?.IndexOf(objects[next]) is not { } first)
            {
                WriteMapObject(objects[next++]);
                continue;
            }

            var count = 1;
            while (++next < objects.Count && level.StaticFile.IndexOf(objects[next]) == first + count)
            {
                count++;
            }

            WriteRecord("StaticObjects", new SavedRun { First = first, Count = count });
        }
    }

    /// <summary>A cell lists its objects in order of arrival, and the rules take the first that fits.</summary>
    private void WriteCellOrders(MapArea area)
    {
        var numbers = area.MapObjects.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        foreach (var (index, cell) in area.Tiles.Index().Where(entry => entry.Item.Count > 1))
        {
            var order = cell.ConvertAll(mapObject => numbers[mapObject]);
            if (!order.SequenceEqual(order.Order()))
            {
                HelperWriteXmlBegin("Cell");
                HelperWriteXmlParameter("Index", index);
                HelperWriteXmlParameter("Objects", string.Join(Comma, order));
                HelperWriteXmlClose(false, "Cell");
            }
        }
    }
}
