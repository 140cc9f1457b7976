namespace Vellmoor.Core.Model;

// Operations that nothing calls yet.
public sealed partial class XmlData
{
    /// <summary>Removes the first attribute of this name, in any case.</summary>
    public void Remove(string name)
    {
        if (IndexOf(name) is >= 0 and var index)
        {
            NameValues.RemoveAt(index);
        }
    }

    /// <summary>Collects the elements with exactly this id, from this one down.</summary>
    public void AddXmlWithId(string id, List<XmlData> found) =>
        found.AddRange(SelfAndDescendants().Where(element => element.GetValue("Id") == id));

    public void Write(BinaryWriter writer)
    {
        writer.Write(Type);
        writer.Write(NameValues.Count);
        foreach (var (name, value) in NameValues)
        {
            writer.Write(name);
            writer.Write(value);
        }

        writer.Write(Children.Count);
        foreach (var child in Children)
        {
            child.Write(writer);
        }
    }

    /// <summary>Fills a new element from the binary form.</summary>
    public void Read(BinaryReader reader)
    {
        Type = reader.ReadString();
        for (var attributes = reader.ReadInt32(); attributes > 0; attributes--)
        {
            NameValues.Add(new XmlNameValuePair(reader.ReadString(), reader.ReadString()));
        }

        for (var children = reader.ReadInt32(); children > 0; children--)
        {
            var child = new XmlData();
            child.Read(reader);
            Children.Add(child);
        }
    }
}
