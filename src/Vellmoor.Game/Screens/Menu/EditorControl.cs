namespace Vellmoor.Game.Screens.Menu;

/// <summary>The page of the editor state. It is blank, and ignores all input.</summary>
public sealed class EditorControl : UserControl, IUpdateVisuals
{
    private bool _contentLoaded;

    public void InitializeComponent()
    {
        if (!_contentLoaded)
        {
            _contentLoaded = true;
            Application.LoadComponent(this, "/Vellmoor;component/Controls/EditorControl.xaml");
        }
    }
}
