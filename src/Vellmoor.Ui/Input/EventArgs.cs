namespace Vellmoor.Ui.Input;

/// <summary>Handles a change of focus.</summary>
public delegate void RoutedEventHandler(object sender, RoutedEventArgs e);

/// <summary>Handles a key.</summary>
public delegate void KeyEventHandler(object sender, KeyEventArgs e);

/// <summary>Handles a movement of the pointer.</summary>
public delegate void MouseEventHandler(object sender, MouseEventArgs e);

/// <summary>Handles a pointer button.</summary>
public delegate void MouseButtonEventHandler(object sender, MouseButtonEventArgs e);

/// <summary>Handles the wheel.</summary>
public delegate void MouseWheelEventHandler(object sender, MouseWheelEventArgs e);

/// <summary>Hears that typing into the text block <paramref name="sender"/> has begun.</summary>
public delegate void OnBeginTextInput(object sender);

/// <summary>Hears that typing into the text block <paramref name="sender"/> has ended.</summary>
public delegate void OnEndTextInput(object sender);

/// <summary>The base of all event arguments.</summary>
public class RoutedEventArgs;

/// <summary>A key that went down or up.</summary>
public class KeyEventArgs : RoutedEventArgs
{
    public KeyCode Key { get; set; }
}

/// <summary>Where the pointer is, in screen pixels from the top left.</summary>
public class MouseEventArgs : RoutedEventArgs
{
    public float X, Y;

    /// <summary>The position on the screen, whatever the element.</summary>
    public Point GetPosition(UIElement? relativeTo) => new(X, Y);
}

/// <summary>Where a pointer button went down or up.</summary>
public class MouseButtonEventArgs : MouseEventArgs
{
    /// <summary>For the handlers to tell one another; the router does not look at it.</summary>
    public bool Handled { get; set; }
}

/// <summary>Where the wheel turned.</summary>
public class MouseWheelEventArgs : MouseEventArgs;
