using Vellmoor.Engine.Resources;
using Vellmoor.Game.Audio;

namespace Vellmoor.Playtest.Checking;

/// <summary>Tests of single values. Each gives what is wrong with the value, or null.</summary>
internal static class Problem
{
    private const int PathPrefixLength = 3;
    private const int ExtensionLength = 4;

    public static string? Unless(bool isSound, string problem) => isSound ? null : problem;

    public static string? WithNumber(string attribute, string? value) =>
        Unless(int.TryParse(value, out _), $"{attribute} needs a number");

    public static string? WithTemplate(string type, string? id) =>
        Unless(AppData.Templates.FindTemplate(type, id) is not null, $"unknown {type} template \"{id}\"");

    public static string? WithTeam(string name) => Unless(
        AppData.Templates.FindAllTypes("Team").Exists(team => team.GetValue("Name") == name),
        $"unknown team \"{name}\"");

    /// <param name="path">A path as the data writes it, such as "../Content/Icons/gold.png".</param>
    public static string? WithPicture(string path) => Unless(
        path.Length > PathPrefixLength + ExtensionLength
        && PackagedResources.Exists(ResourceKind.Texture, path[PathPrefixLength..^ExtensionLength].Replace('\\', '/')),
        $"unknown picture \"{path}\"");

    /// <summary>Data can play only the named effects, and only by the names of their clips.</summary>
    public static string? WithSound(string name) => Unless(
        AppAudioShared.soundTableDynamicNames.Values.Contains(name)
        && PackagedResources.Exists(ResourceKind.Sound, "Content/Audio/" + name),
        $"unknown sound \"{name}\"");

    public static string? WithDocument(string folder, string name) =>
        Unless(PackagedResources.Exists(ResourceKind.Text, folder + name), $"there is no \"{folder}{name}\"");

    public static string? WithText(string text) => text
        .Where(letter => letter is not ('\n' or (>= ' ' and <= '~') or (>= '\u00a0' and <= '\u00fe')))
        .Select(letter => $"the fonts cannot draw U+{(int)letter:X4} in \"{text}\"")
        .FirstOrDefault();
}
