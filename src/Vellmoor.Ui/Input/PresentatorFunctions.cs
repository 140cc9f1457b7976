namespace Vellmoor.Ui.Input;

/// <summary>Wires handlers to elements and to whole rows of them.</summary>
public static partial class PresentatorFunctions
{
    /// <summary>Wires each direct child of the panel, and not the panel itself.</summary>
    public static void RegisterForMouseClick(Panel childrenOwner, MouseButtonEventHandler handler)
    {
        foreach (var child in childrenOwner.Children)
        {
            RegisterForMouseClick(child, handler);
        }
    }

    public static void RegisterForMouseClick(UIElement element, MouseButtonEventHandler handler) =>
        element.MouseLeftButtonUp += handler;
}
