namespace Vellmoor.Tests.Desktop;

/// <summary>A test that opens the real window on a virtual X display, which only Linux has.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The window tests need Xvfb and xdotool.";
}

/// <summary>A table of tests that open the real window on a virtual X display.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = new WindowFactAttribute().Skip;
}
