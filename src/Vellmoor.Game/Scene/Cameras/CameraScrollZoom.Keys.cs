/*
 * Maps each camera action to a key and answers whether that key is held. BindKeys fills the table
 * once, from Awake, and IsHeld looks it up every time it is asked, so a changed entry counts from
 * the next query. The table is indexed by action and not by key, which lets two actions share a
 * key.
 */
namespace Vellmoor.Game.Scene;

/// <summary>What a key of the world camera's table stands for.</summary>
public enum KeyBindId
{
    None,
    ScrollUp,
    ScrollRight,
    ScrollLeft,
    ScrollDown,
    AlternativeScrollUp,
    AlternativeScrollRight,
    AlternativeScrollLeft,
    AlternativeScrollDown,
    ZoomIn,
    ZoomOut,
    CenterCamera,
    ChangeCharacter,
    UseSpell1,
    UseSpell2,
    UseSpell3,
    UseSpell4,
    UseSpell5,
    UseSpell6,
    UseSpell7,
    UseSpell8,
    UseSpell9,
    StandGround,
    SwapCharacters,
    /// <summary>
    /// Sizes the table, so new ids belong above it.
    /// </summary>
    Count,
}

public sealed partial class CameraScrollZoom
{
    /// <summary>By <see cref="KeyBindId"/>. Only the keys for scrolling and zooming are read.</summary>
    public readonly KeyCode[] KeyBindings = new KeyCode[(int)KeyBindId.Count];

    private void BindKeys()
    {
        Bind(KeyBindId.ScrollUp, KeyCode.UpArrow);
        Bind(KeyBindId.ScrollRight, KeyCode.RightArrow);
        Bind(KeyBindId.ScrollLeft, KeyCode.LeftArrow);
        Bind(KeyBindId.ScrollDown, KeyCode.DownArrow);
        Bind(KeyBindId.AlternativeScrollUp, KeyCode.W);
        Bind(KeyBindId.AlternativeScrollRight, KeyCode.R);
        Bind(KeyBindId.AlternativeScrollLeft, KeyCode.A);
        Bind(KeyBindId.AlternativeScrollDown, KeyCode.S);
        Bind(KeyBindId.ZoomIn, KeyCode.KeypadPlus);
        Bind(KeyBindId.ZoomOut, KeyCode.KeypadMinus);
        Bind(KeyBindId.CenterCamera, KeyCode.Space);
        Bind(KeyBindId.ChangeCharacter, KeyCode.Tab);
        Bind(KeyBindId.StandGround, KeyCode.S);
        Bind(KeyBindId.SwapCharacters, KeyCode.W);
        // Relies on the nine spell ids standing in sequence. UseSpell3, for instance, is 2 past
        // UseSpell1 and gets Alpha1 + 2.
        for (var spell = KeyBindId.UseSpell1; spell <= KeyBindId.UseSpell9; spell++)
        {
            Bind(spell, KeyCode.Alpha1 + (spell - KeyBindId.UseSpell1));
        }
    }

    private void Bind(KeyBindId id, KeyCode key) => KeyBindings[(int)id] = key;

    private bool IsHeld(KeyBindId id) => InputState.IsHeld(KeyBindings[(int)id]);
}
