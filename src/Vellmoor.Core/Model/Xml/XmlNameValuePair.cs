namespace Vellmoor.Core.Model;

/// <summary>One attribute of an element.</summary>
public record struct XmlNameValuePair(string Name, string Value)
{
    public void SetValue(string value) => Value = value;
}
