using System.CommandLine;
using System.Security.Cryptography;
using System.Text;
using Vellmoor.Playtest.Commands;

namespace Vellmoor.Tests.Playtest.Commands;

public sealed class DungeonCommandTests
{
    // Peers build a dungeon from its seed alone. If a digest changes, this build cannot play with earlier ones.
    // Seeds 3 and 40 succeed only at their third pass.
    [Theory]
    [InlineData("0", "35CF21F8F278DE5E")]
    [InlineData("3 40", "662F2D19ED5C9645")]
    [InlineData("-5 2147483647", "5AB406AB0C468A82")]
    [InlineData("11 12 13 14 15 16", "693143114EA3C3BA")]
    public void A_seed_always_gives_the_same_dungeon(string seeds, string digest)
    {
        var output = new StringWriter();

        var exitCode = DungeonCommand.Create().Parse(seeds).Invoke(new InvocationConfiguration { Output = output });

        var printed = Encoding.UTF8.GetBytes(output.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(0, exitCode);
        Assert.StartsWith(digest, Convert.ToHexString(SHA256.HashData(printed)));
    }
}
