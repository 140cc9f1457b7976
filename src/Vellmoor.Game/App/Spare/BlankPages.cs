namespace Vellmoor.Game;

/// <summary>A page for a title card. It stays blank unless its layout is asked for.</summary>
public sealed class SplashControl : UserControl
{
    public void InitializeComponent() =>
        Application.LoadComponent(this, "/Cairnholt;component/Controls/SplashControl.xaml");
}

/// <summary>A page for a line of help. It stays blank unless its layout is asked for.</summary>
public sealed class TestControl : UserControl
{
    public void InitializeComponent() =>
        Application.LoadComponent(this, "/Cairnholt;component/Controls/TestControl.xaml");
}
