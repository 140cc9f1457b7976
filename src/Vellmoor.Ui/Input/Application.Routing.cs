namespace Vellmoor.Ui;

public sealed partial class Application
{
    /// <summary>Names the element that hears a move to the given point. Null leaves it to the hit test.</summary>
    public Func<Point, UIElement?>? HoverOverride;

    private IUpdateVisuals? RootPage => RootVisual as IUpdateVisuals;

    /// <summary>
    /// Routes one frame of the pointer. Each event goes to the topmost element alone, without bubbling, and then to the
    /// root page whatever was hit.
    /// </summary>
    public void ProccessMouseInput(
        float x,
        float y,
        float lastX,
        float lastY,
        bool leftButtonDown,
        bool leftButtonUp,
        bool rightDown,
        bool rightUp,
        bool doubleLeftUp)
    {
        MousePosition = new Point(x, y);
        var hasMoved = x != lastX || y != lastY;
        var hasButton = leftButtonDown || leftButtonUp || rightDown || rightUp || doubleLeftUp;
        if (!hasMoved && !hasButton)
        {
            return;
        }

        var e = new MouseButtonEventArgs { X = x, Y = y };
        var hovered = hasMoved ? HoverOverride?.Invoke(MousePosition) ?? HitTest(RootVisual, x, y) ?? RootVisual : null;
        var target = hasButton ? HitTest(RootVisual, x, y) : null;
        RouteButtons(target, e, leftButtonDown, leftButtonUp, rightDown, rightUp, doubleLeftUp);
        if (hovered is not null)
        {
            hovered.RaiseMouseMove(hovered, e);
            RootPage?.OnMouseMove(e);
        }
    }

    public void ProccessOnKeyDown(KeyCode key)
    {
        if (InputTextTyper.TextBind is null)
        {
            RootPage?.OnAppKeyDown(key);
        }
    }

    public void ProccessOnKeyUp(KeyCode key)
    {
        if (InputTextTyper.TextBind is null)
        {
            RootPage?.OnAppKeyUp(key);
        }
    }

    /// <summary>A click handler that starts typing into the clicked text, or a clicked border's text.</summary>
    public void AcquiteTextBoxInputClick(object sender, MouseButtonEventArgs? e)
    {
        if ((sender is Border border ? border.Child : sender) is TextBlock text)
        {
            InputTextTyper.BeginTextInput(text);
        }
    }

    private void RouteButtons(
        UIElement? target, MouseButtonEventArgs e,
        bool leftButtonDown, bool leftButtonUp, bool rightDown, bool rightUp, bool doubleLeftUp)
    {
        if (leftButtonDown)
        {
            target?.RaiseMouseLeftButtonDown(target, e);
            RootPage?.OnLeftButtonDown(e);
        }

        if (leftButtonUp)
        {
            target?.RaiseMouseLeftButtonUp(target, e);
            RootPage?.OnLeftButtonUp(e);
        }

        if (rightDown)
        {
            target?.RaiseMouseRightButtonDown(target, e);
            RootPage?.OnRightButtonDown(e);
        }

        if (rightUp)
        {
            target?.RaiseMouseRightButtonUp(target, e);
            RootPage?.OnRightButtonUp(e);
        }

        if (doubleLeftUp)
        {
            target?.RaiseMouseDoubleLeftButtonUp(target, e);
            RootPage?.OnDoubleLeftButtonUp(e);
        }
    }
}
