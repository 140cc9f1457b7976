namespace Vellmoor.Core.Model;

// Operations that nothing calls yet.
public sealed partial class CustomStringBuilder
{
    public CustomStringBuilder AppendLine(string? text = null) => Append(text + "\n");
}
