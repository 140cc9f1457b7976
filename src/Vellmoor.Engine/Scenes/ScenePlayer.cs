namespace Vellmoor.Engine.Scenes;

/// <summary>A game made of scenes, each of which is built afresh when it is loaded by its name.</summary>
public sealed class ScenePlayer(IReadOnlyDictionary<string, Func<SceneObject[]>> scenes, string firstScene) : IGame
{
    private bool _isFocused;
    private bool _isPaused;

    public void Start() => SceneManager.LoadScene(firstScene);

    public void Update()
    {
        if (SceneManager.NextScene is { } name)
        {
            Load(name);
        }

        SceneManager.Update();
    }

    public void AfterRender()
    {
        SceneRenderer.DrawAll();
        SceneManager.Call(static component => component.AfterRender());
    }

    public void OnPause(bool paused)
    {
        _isPaused = paused;
        Tell(component => component.OnPause(paused));
    }

    public void OnFocus(bool focused)
    {
        _isFocused = focused;
        Tell(component => component.OnFocus(focused));
    }

    public void OnQuit() => Tell(component => component.OnQuit());

    private static void Tell(Action<SceneComponent> news) =>
        SceneManager.FindAll<SceneComponent>().ToList().ForEach(news);

    private void Load(string name)
    {
        SceneManager.NextScene = null;
        if (!scenes.TryGetValue(name, out var build))
        {
            Log.Error($"There is no scene named '{name}'.");
            return;
        }

        SceneManager.Reset(name);
        try
        {
            SceneManager.Root.Add(build());
        }
        catch (Exception failure)
        {
            SceneManager.Reset();
            Host.Abort($"The scene '{name}' cannot be loaded", failure);
        }

        // The host reports only changes, and the newcomers were not there to hear the last one.
        OnFocus(_isFocused);
        OnPause(_isPaused);
    }
}
