namespace Vellmoor.Playtest.Hosting;

/// <summary>A game made of two callbacks, for running one piece of the real game by itself.</summary>
public sealed class CallbackGame(Action? update = null, Action? afterRender = null) : IGame
{
    public void Start()
    {
    }

    public void Update() => update?.Invoke();

    public void AfterRender() => afterRender?.Invoke();

    public void OnPause(bool paused)
    {
    }

    public void OnFocus(bool focused)
    {
    }

    public void OnQuit()
    {
    }
}
