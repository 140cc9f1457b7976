/*
 * Feeds pointer and key events to a headless host and checks what the game's own callback sees of
 * them, frame by frame.
 */
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Engine;

public sealed class InputTests
{
    [Fact]
    public void Clicks_queued_within_one_frame_arrive_one_step_a_frame_each_at_its_own_position()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        host.Start(new CallbackGame(() => seen.Add(InputState.PointerPosition.X
            + (InputState.WentDown(PointerButton.Primary) ? " down"
                : InputState.WentUp(PointerButton.Primary) ? " up" : ""))));

        // Four events take six frames. The pointer first arrives at a new place with no button
        // edge, so 10 is seen before 10 down, while the release at the same place needs no such
        // frame.
        host.Send([.. from x in new[] { 10, 20 }
                      from isDown in new[] { true, false }
                      select new InputEvent.Button(PointerButton.Primary, isDown, new Vector2(x, 0))]);

        Assert.Equal(["10", "10 down", "10 up", "20", "20 down", "20 up"], seen);
    }

    [Theory]
    [InlineData(KeyCode.Return, true)]
    [InlineData(KeyCode.Escape, false)]
    public void An_open_keyboard_edits_its_line_and_keeps_its_keys_from_the_game(KeyCode last, bool isDone)
    {
        using var host = new HeadlessHost();
        host.Start(new CallbackGame(() => Assert.False(InputState.WentDown(last) || InputState.WentUp(last))));
        var keyboard = TouchKeyboard.Open(maxLength: 5);

        // The limit of 5 cuts the typing to Hello and Backspace leaves Hell. Return then ends the
        // edit as done, Escape as cancelled.
        host.Type("Hello there");
        host.PressKey(KeyCode.Backspace);
        host.PressKey(last);

        Assert.Equal(("Hell", isDone, !isDone), (keyboard.Text, keyboard.IsDone, keyboard.WasCancelled));
    }
}
