using System.Text;

namespace Vellmoor.Core.Persist;

// Operations that nothing calls yet.
public static partial class StateSaveLoading
{
    public static void CopyIntoString(StringBuilder builder, char[] chars, int length) =>
        builder.CopyTo(0, chars, length);
}
