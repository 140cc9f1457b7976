/*
 * Plays small scenes on a headless host and checks the life of their objects, their routines and
 * the order in which they are drawn. Probes write each call they receive to the list that the
 * fixture shares, and TakeCalls reads and empties it, so each check sees only what happened since
 * the one before.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    /// <summary>
    /// A quarter of a second is exact in binary, so times add up without rounding and SinceStart *
    /// 4 is a whole count of frames.
    /// </summary>
    private readonly HeadlessHost _host = new() { SecondsPerFrame = 0.25f };
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, FatalError.ReportAdvice)]
    [InlineData(true, FatalError.ReinstallAdvice)]
    public void A_scene_that_cannot_be_built_ends_the_game_with_advice(bool isContentBroken, string advice)
    {
        // The inner exception alone decides the advice: broken content asks for a reinstall,
        // anything else for a report. The detail is the same in both cases, with the line break in
        // the message turned into a space.
        var cause = isContentBroken ? new BrokenContentException("Content/Title is cut short.") : null;
        Dictionary<string, Func<SceneObject[]>> scenes = new()
        {
            ["Broken"] = () => throw new InvalidOperationException("The scene\nfailed.", cause),
        };
        // Without this the error would be thrown out of the step, and the exit code could not be
        // checked. The second frame shows that the failure is not told again.
        _host.FailOnError = false;
        _host.Start(new ScenePlayer(scenes, "Broken"));
        _host.Step(frames: 2);

        Assert.Equal(1, _host.ExitCode);
        Assert.Single(_host.Errors);
        var detail = "The scene 'Broken' cannot be loaded: The scene failed.";
        Assert.Equal(new FatalError(advice, detail), _host.FatalError);
    }

    [Fact]
    public void A_scene_wakes_whole_before_it_starts_and_is_gone_before_the_next_one_wakes()
    {
        // The object c is inactive and must not appear in the calls at all. Each phase runs
        // through all objects, parent before child, before the next phase begins; on leaving, the
        // child b goes before its parent a.
        var scenes = new Dictionary<string, Func<SceneObject[]>>
        {
            ["First"] = () => [Probed("a").Add(Probed("b")), new("c", new Probe(_calls)) { IsActive = false }],
            ["Second"] = () => [Probed("d")],
        };
        _host.Start(new ScenePlayer(scenes, "First"));
        _host.Step();
        Assert.Equal("a wakes, b wakes, a starts, b starts, a updates, b updates, a is late, b is late", TakeCalls());

        SceneManager.LoadScene("Second");
        _host.Step();
        Assert.Equal("b goes, a goes, d wakes, d starts, d updates, d is late", TakeCalls());
        Assert.Equal(("d", true), (Probe.Required.Owner.Name, Probe.Required.IsFocused));

        // No step follows, so Instance must be cleared by the call itself.
        Probe.Required.Owner.Destroy();
        Assert.Null(Probe.Instance);
    }

    [Fact]
    public void A_routine_begins_at_once_waits_as_it_asks_and_ends_with_its_object()
    {
        var probe = new Probe([]);
        _host.Play(new SceneObject("a", probe));
        // The routine notes frame 1 at once. Each wait of 0.5 s is two frames, so the four steps
        // add 3 and 5. One frame of being inactive ends it for good: the four steps after that add
        // nothing.
        probe.StartRoutine(Count());
        _host.Step(4);
        probe.Owner.IsActive = false;
        _host.Step();
        probe.Owner.IsActive = true;
        _host.Step(4);
        Assert.Equal("1, 3, 5", TakeCalls());

        IEnumerable<Wait> Count()
        {
            while (true)
            {
                _calls.Add($"{Time.SinceStart * 4}");
                yield return new Wait(0.5f);
            }
        }
    }

    [Fact]
    public void The_world_is_drawn_by_layer_and_depth_under_the_canvases_that_have_no_camera()
    {
        var camera = new Camera { OrthographicSize = 3.6f };
        // The group's scale of 2 applies to the child's place and size: its centre is at 2 + 2 * 1
        // = 4 across and 2 up, and it spans 3 to 5 by 1 to 3.
        var group = new SceneObject("group").At(2, 0).Add(Square("top", layer: 2).At(1, 1, 9));
        group.Transform.LocalScale = new Vector3(2);
        _host.Play(
            new SceneObject("overlay", new SceneCanvas(), new Picture(Named("overlay"))),
            new("sign", new SceneCanvas { WorldCamera = camera, SortingLayerId = 1 }, new Picture(Named("sign"))),
            group,
            Square("near", layer: 0).At(0, 0, 1),
            Square("far", layer: 0).At(0, 0, 2),
            new SceneObject("camera", camera).At(1, 0, -10));

        var batches = _host.Graphics.Batches;
        // The layer comes before depth, so top is drawn after near although it lies farther away.
        // Within layer 0 the farther square comes first. The overlay has no camera and comes last,
        // although it was added first.
        Assert.Equal(["far", "near", "sign", "top", "overlay"], batches.Select(batch => batch.State.Texture.Name));
        var top = _host.Graphics.VerticesOf(batches[3]);
        // A view 7.2 units high on 720 pixels gives 100 pixels a unit. The camera stands at 1, so
        // the left edge at 3 falls on 640 + 2 * 100 = 840, and the lower edge at 1 on 360 + 100 =
        // 460.
        Assert.Equal((new Vector2(840, 460), new Vector2(1040, 660)), (top[0].Position, top[2].Position));
    }

    private static Texture Named(string name) => new(name, new PixelImage(1, 1, [0, 0, 0, 255]));

    /// <summary>
    /// A texture of its own keeps each square in a batch of its own and gives the batch a name to
    /// check.
    /// </summary>
    private static SceneObject Square(string name, int layer) => new(name, new MeshRenderer
    {
        SortingLayerId = layer,
        SharedMaterial = new Material(Shading.AlphaBlended) { MainTexture = Named(name) },
    });

    private SceneObject Probed(string name) => new(name, new Probe(_calls));

    private string TakeCalls()
    {
        var calls = string.Join(", ", _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Probe(List<string> calls) : SceneSingleton<Probe>
    {
        public bool IsFocused { get; private set; }

        protected override void Awake()
        {
            base.Awake();
            calls.Add($"{Owner} wakes");
        }

        protected override void Start() => calls.Add($"{Owner} starts");

        protected override void Update() => calls.Add($"{Owner} updates");

        protected override void LateUpdate() => calls.Add($"{Owner} is late");

        protected override void OnFocus(bool focused) => IsFocused = focused;

        protected override void OnDestroy()
        {
            base.OnDestroy();
            calls.Add($"{Owner} goes");
        }
    }
}
