namespace Vellmoor.Core.Records;

/// <summary>Marks a public field that <see cref="AbstractStorage"/> stores.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class AbstractStorageField : Attribute;

/// <summary>A record that can be stored inside another.</summary>
public interface IAbstractStorageDataClass;

/// <summary>The only types that a stored record can name, by the names that their files carry.</summary>
public static class RecordTypes
{
    private static readonly Dictionary<string, Func<object>> _makers = [];
    private static readonly Dictionary<Type, string> _names = [];

    static RecordTypes()
    {
        Register<GameSettings.SettingsData>("GameSettings+SettingsData");
        Register<PlayerProfile.ProfileData>("PlayerProfile+ProfileData");
        Register<PlayerProfile.CampaignData>("PlayerProfile+CampaignData");
        Register<PlayerProfile.HotkeyData>("PlayerProfile+HotkeyData");
    }

    public static void Register<T>(string name)
        where T : class, new()
    {
        _makers[name] = () => new T();
        _names[typeof(T)] = name;
    }

    internal static string NameOf(Type type) =>
        _names.GetValueOrDefault(type)
        ?? throw new InvalidOperationException($"{type} is not a registered record type.");

    internal static object Create(string name) =>
        _makers.GetValueOrDefault(name)?.Invoke() ?? throw new IOException("The record is of an unknown type.");
}
