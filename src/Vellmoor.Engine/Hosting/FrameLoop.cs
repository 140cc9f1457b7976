namespace Vellmoor.Engine.Hosting;

/// <summary>The order of one frame, which every host shares.</summary>
public sealed class FrameLoop(IGame game)
{
    private bool _hasStarted;

    public void Update(float elapsedSeconds)
    {
        if (!_hasStarted)
        {
            _hasStarted = true;
            game.Start();
        }

        Time.Advance(elapsedSeconds);
        InputState.BeginFrame();
        game.Update();
    }

    public void Render()
    {
        Renderer.BeginFrame();
        try
        {
            game.AfterRender();
        }
        finally
        {
            Renderer.Flush();
        }
    }
}
