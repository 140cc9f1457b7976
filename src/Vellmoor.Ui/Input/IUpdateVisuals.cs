namespace Vellmoor.Ui.Input;

/// <summary>A page that is stepped every frame and hears all input while it shows.</summary>
public interface IUpdateVisuals
{
    /// <param name="elapsedTime">Seconds since the previous frame.</param>
    /// <param name="elapsedTimeStart">Seconds since the start.</param>
    void UpdateVisuals(float elapsedTime, float elapsedTimeStart) { }

    void OnAppKeyDown(KeyCode key) { }

    void OnAppKeyUp(KeyCode key) { }

    void OnLeftButtonDown(MouseButtonEventArgs e) { }

    void OnLeftButtonUp(MouseButtonEventArgs e) { }

    void OnDoubleLeftButtonUp(MouseButtonEventArgs e) { }

    void OnRightButtonDown(MouseButtonEventArgs e) { }

    void OnRightButtonUp(MouseButtonEventArgs e) { }

    void OnMouseMove(MouseButtonEventArgs e) { }
}
