/*
 * Plays a small scene with a steered camera and a canvas button, and checks how input, limits,
 * fades and shakes move or resize the view. The camera starts with an orthographic size of 7.2,
 * which is half the view's height. On a screen of 1280 by 720 the view is thus 25.6 by 14.4 units,
 * and a unit is 50 pixels. The expected numbers in the tests follow from this and from the world's
 * bounds of 40 by 10.
 */
using System.Numerics;
using Vellmoor.Game.Scene;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Game.Scene;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new() { SecondsPerFrame = 0.25f };
    private readonly Camera _camera = new();
    private readonly CameraScrollZoom _steering = new();
    private readonly SceneCanvas _canvas = new();

    public CameraTests()
    {
        // Canvas places count from the centre, so the button is centred 40 pixels from the left
        // and top edges, and its 80 pixels cover the spot where the third drag case begins.
        var button = new SceneObject("button", new Picture(Texture.White) { IsInteractive = true }).At(-600, 320);
        button.Transform.LocalScale = new Vector3(80);
        var start = new CameraScrollZoomAndSceneStartSettings();
        start.Settings = new() { CanScroll = true, CanZoom = true, StartingZoom = 7.2f, WorldBoundsMax = new(40, 10) };
        _host.Play(
            new SceneObject("camera", _camera, new WorldCameraManager { CameraRef = _camera }, _steering, start),
            new SceneObject("canvas", _canvas, new AssignCanvasSingletonCamera()).Add(button));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The camera moves against the drag. Two units are 100 pixels, so one of the two steps counts;
    /// two steps of a single pixel are too short to count as a drag.
    /// </summary>
    [Theory]
    [InlineData(300, 100, -2)]
    [InlineData(300, 1, 0)]
    [InlineData(40, 100, 0)]
    public void A_drag_carries_the_world_unless_it_is_short_or_begins_on_a_button(int from, int step, float expected)
    {
        _host.Drag(new Vector2(from, 40), new Vector2(from + 2 * step, 40), frames: 2);

        Assert.Equal(new Vector3(expected, 0, -10), _camera.Transform.Position);
        Assert.Equal(expected != 0, _steering.IsOrWasScrollingThisOrLastFrame);
    }

    [Fact]
    public void Keys_scroll_and_the_wheel_and_a_pinch_zoom_within_the_limits()
    {
        _host.PressKey(KeyCode.UpArrow);
        _host.Send(new InputEvent.Wheel(1));
        Assert.Equal(2.5f, _camera.Transform.Position.Y);
        // One notch of the wheel takes off a tenth: 7.2 * 0.9 = 6.48.
        Assert.Equal(6.48f, _camera.OrthographicSize, 0.001f);

        _host.Send(Finger(0, TouchPhase.Began, 500), Finger(1, TouchPhase.Began, 600));
        // The fingers go from 100 to 200 pixels apart, and 100 pixels more take 1 off the size.
        // The next move adds 500, which would give 0.48, but the size stops at 4.
        _host.Send(Finger(1, TouchPhase.Moved, 700));
        Assert.Equal(5.48f, _camera.OrthographicSize, 0.001f);
        _host.Send(Finger(1, TouchPhase.Moved, 1200));
        Assert.Equal(4, _camera.OrthographicSize);

        static InputEvent Finger(int id, TouchPhase phase, int x) => new InputEvent.Finger(new(id, phase, new(x, 300)));
    }

    [Fact]
    public void A_zooming_fade_widens_the_view_beyond_its_limit_only_while_it_lasts()
    {
        var fade = new FadeScreen { Image = new Picture() };
        _canvas.Owner.Add(new SceneObject("fade", fade), new SceneObject("sheet", fade.Image));
        var isDone = false;
        fade.FadeOutWithZoomOut(() => isDone = true);
        _host.RunUntil(() => isDone);
        // The fade adds 2 to the size, 7.2 + 2 = 9.2, and this holds on the frame that calls back;
        // one frame later the size is back within its limit.
        Assert.Equal((9.2f, 1), (_camera.OrthographicSize, fade.Image.Color.A));

        _host.Step();
        Assert.Equal(7.2f, _camera.OrthographicSize);
        fade.FadeInWithZoomIn(null);
        _host.RunUntil(() => !fade.Image.Owner.IsActive, maxSeconds: 1);
    }

    [Fact]
    public void A_pooled_shake_moves_the_camera_each_time_and_leaves_it_where_it_was()
    {
        SceneTemplate shake = new(() => new SceneObject("shake", new ScreenShakeVisualEffect()));
        var effects = new VisualEffectsManagement { EffectPrefabs = [shake], MaxPoolItems = 1 };
        SceneManager.Root.Add(new SceneObject("effects", effects));
        var rest = _camera.Transform.Position;
        // The second round plays the instance that the first gave back to the pool, so a shake
        // that kept its old timer or its old offset would fail here.
        for (var play = 0; play < 2; play++)
        {
            effects.PlayEffect(0, default);
            _host.Step(2);
            Assert.InRange(Vector3.Distance(rest, _camera.Transform.Position), 0.001f, 0.4f);
            _host.Step(2);
            Assert.Equal((rest, 1), (_camera.Transform.Position, effects.FreeInstances[0].Count));
        }
    }

    /// <summary>
    /// Half the view is 12.8 wide, so x stays from 12.8 to 40 - 12.8 = 27.2, and a value in between
    /// is rounded to hundredths. The view is taller than the world, so y becomes the middle, 10 / 2
    /// = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 12.8f)]
    [InlineData(20.126f, 20.13f)]
    [InlineData(99, 27.2f)]
    public void The_limits_keep_the_view_inside_the_world_or_centre_it(float x, float expected) =>
        Assert.Equal(new Vector2(expected, 5), _steering.CapScrollingPosition(new Vector2(x, 99)));
}
