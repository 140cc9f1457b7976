namespace Vellmoor.Engine.Input;

/// <summary>The pointer's buttons.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
}

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger on the screen, with its movement since the last frame.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta = default);

/// <summary>Something the player did, as a host reports it. Positions are pixels from the bottom left.</summary>
public abstract record InputEvent
{
    public sealed record Move(Vector2 Position) : InputEvent;

    public sealed record Button(PointerButton Which, bool IsDown, Vector2 Position) : InputEvent;

    /// <summary>Notches of the wheel, positive away from the player.</summary>
    public sealed record Wheel(float Notches) : InputEvent;

    public sealed record Key(KeyCode Code, bool IsDown) : InputEvent;

    public sealed record Character(char Value) : InputEvent;

    public sealed record Finger(Touch Touch) : InputEvent;
}
