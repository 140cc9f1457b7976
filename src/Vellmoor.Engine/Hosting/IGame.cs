namespace Vellmoor.Engine.Hosting;

/// <summary>The moments at which a host calls the game, always on the main thread.</summary>
public interface IGame
{
    /// <summary>Once, before the first frame.</summary>
    void Start();

    /// <summary>Once a frame, after the clocks and the input have moved on.</summary>
    void Update();

    /// <summary>Once a frame, after the screen was cleared: the only time to draw.</summary>
    void AfterRender();

    void OnPause(bool paused);

    void OnFocus(bool focused);

    /// <summary>The last call before the process ends.</summary>
    void OnQuit();
}
