namespace Vellmoor.Engine.Input;

/// <summary>A bank of keys or buttons, of which at most one changes in a frame.</summary>
internal sealed class Switches(int count)
{
    private const int NoChange = -1;

    private readonly bool[] _held = new bool[count];
    private int _changed = NoChange;

    public bool IsHeld(int index) => _held[index];

    public bool WentDown(int index) => _changed == index && _held[index];

    public bool WentUp(int index) => _changed == index && !_held[index];

    /// <summary>False for a repeat, which changes nothing.</summary>
    public bool Set(int index, bool isHeld)
    {
        if (_held[index] == isHeld)
        {
            return false;
        }

        _held[index] = isHeld;
        _changed = index;
        return true;
    }

    public void BeginFrame() => _changed = NoChange;

    public void Reset()
    {
        Array.Clear(_held);
        BeginFrame();
    }
}
