namespace Vellmoor.Core.Model;

// Operations that nothing calls yet.
public sealed partial class TemplateMonster
{
    public void SetTemplateValuesOnObject(object target, string type, string id)
    {
        if (FindTemplate(type, id) is { } template)
        {
            SetTemplateValuesOnObject(target, template);
        }
    }

    /// <summary>Binds a tag that is already split into words: its name, its attributes and its closing mark.</summary>
    public void SetValuesOnObjectFromStringArray(object target, string[] words) =>
        AppHelpers.SetObjectFields(target, words[1..^1].Select(word => ValueText.Split(word, '=', '"')));

    public T? CreateGameObjectFromTemplate<T>(string id)
        where T : class, new() => CreateGameObjectFromTemplate<T>(typeof(T).Name, id);

    public T? CreateGameObjectFromTemplate<T>(string type, string id)
        where T : class, new()
    {
        if (FindTemplate(type, id) is not { } template)
        {
            return null;
        }

        var created = new T();
        SetTemplateValuesOnObject(created, template);
        return created;
    }

    /// <summary>Creates the object if its template exists, but binds nothing.</summary>
    public T? CreateGameObjectFromTemplateOnly<T>(string id)
        where T : class, new() => FindTemplate(typeof(T).Name, id) is null ? null : new T();
}
