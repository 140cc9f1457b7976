namespace Vellmoor.Engine.Hosting;

/// <summary>The order of one frame, which every host shares.</summary>
public sealed class FrameLoop(IGame game)
{
    private const string ContentFaultReason = "Vellmoor cannot go on";

    private bool _hasStarted;
    private bool _hasEndedOverContent;

    public void Update(float elapsedSeconds)
    {
        try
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
        finally
        {
            EndOverContentFault();
        }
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
            EndOverContentFault();
        }
    }

    /// <summary>
    /// A file found missing or damaged ends the game in the frame that needed it, whoever read it and on whatever
    /// thread, since what would follow is a black screen or a failure at every frame. A failure that the game has
    /// ended over already in this frame keeps its own words.
    /// </summary>
    private void EndOverContentFault()
    {
        if (!_hasEndedOverContent && PackagedResources.FirstFault is { } fault)
        {
            _hasEndedOverContent = true;
            Host.Current.Abort(new FatalError(FatalError.ReinstallAdvice, $"{ContentFaultReason}: {fault}"));
        }
    }
}
