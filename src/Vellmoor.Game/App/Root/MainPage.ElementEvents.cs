namespace Vellmoor.Game;

// Handlers of element events that the input router does not raise. Keys arrive through OnAppKeyDown instead.
public sealed partial class MainPage
{
    /// <summary>By key code.</summary>
    public readonly bool[] KeysPressed = new bool[InputState.LastKeyCode + 1];

    public void MainPage_MouseEnter(object sender, MouseEventArgs e)
    {
    }

    private void WireKeyEvents()
    {
        KeyDown += MainPage_KeyDown;
        KeyUp += MainPage_KeyUp;
    }

    private void MainPage_KeyDown(object sender, KeyEventArgs e) => KeysPressed[(int)e.Key] = true;

    private void MainPage_KeyUp(object sender, KeyEventArgs e) => KeysPressed[(int)e.Key] = false;
}
