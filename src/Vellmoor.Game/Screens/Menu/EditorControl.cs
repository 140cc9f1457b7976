namespace Vellmoor.Game.Screens.Menu;

/// <summary>The page of the editor state. It is blank, and ignores all input.</summary>
public sealed class EditorControl : UserControl, IUpdateVisuals
{
    public void InitializeComponent() =>
        Application.LoadComponent(this, "/Vellmoor;component/Controls/EditorControl.xaml");
}
