/*
 * Gives a test a running page on a headless host. The constructor registers the scrap as the
 * resource Xaml/Test, loads it into this object and starts the host, whose frames call Update and
 * draw the page. Tests find elements by name, change them, step the host and read the results.
 */
using Vellmoor.Ui.Drawing;
using Vellmoor.Ui.Input;
using Vellmoor.Ui.Text;

namespace Vellmoor.Tests.Ui;

/// <summary>A root page built from a scrap of mark-up, which is laid out and drawn in every frame.</summary>
public sealed class PageFixture : UserControl, IUpdateVisuals, IDisposable
{
    public PageFixture(string content)
    {
        PresentatorHelpers.Reset();
        CustomFont.LoadFonts();
        PackagedResources.Override(
            "Xaml/Test",
            $"""<UserControl xmlns:x="urn:xaml" xmlns:local="urn:vellmoor"><Grid>{content}</Grid></UserControl>""");
        // This must be set before the host starts, since Update reads it in the first frame.
        Application.Current = new Application { RootVisual = this };
        Application.LoadComponent(this, "/Vellmoor;component/Test.xaml");
        Host.Start(new CallbackGame(Update, () => Painter.DrawElement(this, 1)));
        Host.Step();
    }

    /// <summary>
    /// Errors do not fail the run, so that tests can read them from the host.
    /// </summary>
    public HeadlessHost Host { get; } = new() { FailOnError = false };

    /// <summary>The input that reached this page.</summary>
    public List<string> Heard { get; } = [];

    public FrameworkElement this[string name] => Named<FrameworkElement>(name);

    public void OnLeftButtonUp(MouseButtonEventArgs e) => Heard.Add("page");

    public void OnAppKeyDown(KeyCode key) => Heard.Add(key.ToString());

    public void Dispose() => Host.Dispose();

    private static void Update()
    {
        // The size comes first, because Transform lays the page out for it.
        Application.Current.SetScreenSize(Screen.Width, Screen.Height);
        Application.Current.InputTextTyper.Update();
        Application.Current.Transform();
    }
}
