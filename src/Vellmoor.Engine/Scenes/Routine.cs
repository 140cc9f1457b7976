namespace Vellmoor.Engine.Scenes;

/// <summary>A routine's pause: until the next frame, and for at least so many game seconds.</summary>
public readonly record struct Wait(float Seconds)
{
    public static Wait NextFrame => default;
}

/// <summary>Work that is spread over frames: it is resumed once a frame, after the updates.</summary>
public sealed class Routine
{
    private readonly SceneObject _owner;
    private readonly IEnumerator<Wait> _steps;
    private bool _hasEnded;
    private int _lastFrame = -1;
    private float _resumeTime;

    internal Routine(SceneObject owner, IEnumerable<Wait> steps) => (_owner, _steps) = (owner, steps.GetEnumerator());

    public bool IsRunning => !_hasEnded && _owner.IsLive;

    public void Stop() => _hasEnded = true;

    internal void Resume(int frame)
    {
        if (!IsRunning || frame == _lastFrame || Time.SinceStart < _resumeTime)
        {
            return;
        }

        _lastFrame = frame;
        if (_steps.MoveNext())
        {
            _resumeTime = Time.SinceStart + _steps.Current.Seconds;
        }
        else
        {
            Stop();
        }
    }
}
