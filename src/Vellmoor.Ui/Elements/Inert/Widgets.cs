namespace Vellmoor.Ui.Elements;

// Pages may declare these. They are laid out and hit like any leaf, and never drawn.

/// <summary>A widget that holds one value.</summary>
public class ContentControl : Control
{
    public object? Content { get; set; }
}

/// <summary>An action that a button could run.</summary>
public interface ICommand
{
    bool CanExecute(object? parameter);

    void Execute(object? parameter);
}

/// <summary>The base of buttons.</summary>
public class ButtonBase : ContentControl
{
    public ClickMode ClickMode { get; set; }
    public ICommand? Command { get; set; }
    public object? CommandParameter { get; set; }
    public bool IsFocused { get; set; }
    public bool IsMouseOver { get; set; }
    public bool IsPressed { get; set; }
}

/// <summary>A button without a look.</summary>
public class Button : ButtonBase;

/// <summary>A viewport that does not scroll.</summary>
public class ScrollViewer : ContentControl
{
    public Visibility ComputedHorizontalScrollBarVisibility { get; set; }
    public Visibility ComputedVerticalScrollBarVisibility { get; set; }
    public double ExtentHeight { get; set; }
    public double ExtentWidth { get; set; }
    public double HorizontalOffset { get; set; }
    public ScrollBarVisibility HorizontalScrollBarVisibility { get; set; }
    public double ScrollableHeight { get; set; }
    public double ScrollableWidth { get; set; }
    public double VerticalOffset { get; set; }
    public ScrollBarVisibility VerticalScrollBarVisibility { get; set; }
    public double ViewportHeight { get; set; }
    public double ViewportWidth { get; set; }

    public void ScrollToHorizontalOffset(double offset) { }

    public void ScrollToVerticalOffset(double offset) { }
}

/// <summary>A list without a look.</summary>
public class ListBox : Control;

/// <summary>A text field without a look. Typing goes into a <see cref="TextBlock"/> instead.</summary>
public class TextBox : Control;

/// <summary>A check box without a look.</summary>
public class CheckBox : FrameworkElement;

/// <summary>A field for paragraphs, without a look.</summary>
public class RichTextBox : FrameworkElement;
