/*
 * Runs the three faders on a half transparent picture at a quarter second a frame and checks
 * alpha, scale and activity on the way and at the end. The picture's alpha of 0.5 tells a fade
 * that respects the original alpha from one that goes to 1. Fades advance with the host's steps,
 * so a test starts one and then steps or runs until it reports its end.
 */
using Vellmoor.Game.Scene;

namespace Vellmoor.Tests.Game.Scene;

public sealed class FaderTests : IDisposable
{
    private readonly HeadlessHost _host = new() { SecondsPerFrame = 0.25f };
    private readonly Picture _picture = new() { Color = Rgba.White with { A = 0.5f } };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_screen_grows_in_to_its_own_alpha_and_is_pushed_back_again()
    {
        var fader = new UIScreenFader { UIStartScale = 0.5f, UIInnerScale = 0.8f };
        var screen = new SceneObject("screen").Add(new SceneObject("panel").Add(new SceneObject("picture", _picture)));
        _host.Play(new SceneObject("canvas", new SceneCanvas(), fader).Add(screen));
        // Both preparations come before the first fade, while the picture still has its own alpha
        // of 0.5, the value that the fade in must return to.
        fader.PrepareInsideFadeInOut(screen);
        fader.PrepareFadeIn(screen);
        Assert.Equal((0, 0.5f), Shown());

        fader.FadeIn();
        _host.Step(4);
        // One second is half of the fade: alpha is half of 0.5, and the scale is midway from 0.5
        // to 1.
        Assert.Equal((0.25f, 0.75f), Shown());
        _host.RunUntil(() => !fader.IsPerformingAnyKindOfFade());
        Assert.Equal((0.5f, 1), Shown());

        fader.FadeInInside();
        _host.RunUntil(() => !fader.IsFadingInsideIn);
        // The inside fade pushes the screen back, so it ends invisible at the inner scale rather
        // than at the start scale.
        Assert.Equal((0, 0.8f), Shown());

        (float, float) Shown() => (_picture.Color.A, screen.Transform.LocalScale.X);
    }

    [Fact]
    public void A_group_that_starts_hidden_fades_its_pictures_and_meshes_in_and_out()
    {
        var fader = new UIAlphaFader { InitialState = UIAlphaFader.StateId.Hidden };
        var mesh = new DefaultMeshRenderer { Color = _picture.Color };
        _host.Play(new SceneObject("group", fader, _picture).Add(new SceneObject("mesh", new MeshRenderer(), mesh)));
        Assert.False(fader.Owner.IsActive);

        // Setting the state starts the fade and wakes the hidden group, but the alpha stays 0
        // until a frame has passed.
        fader.State = UIAlphaFader.StateId.FadingToVisible;
        Assert.Equal(0, mesh.InstanceMaterial.Color.A);
        _host.Step();
        // After one frame the picture is at 0.25, and the mesh at its own alpha of 0.5 times that,
        // 0.125.
        Assert.Equal((0.25f, 0.125f), (_picture.Color.A, mesh.InstanceMaterial.Color.A));
        // The fade writes to the mesh's own instance of the material, so the default one keeps its
        // colour.
        Assert.Equal(Rgba.White, mesh.DefaultMaterial.Color);
        _host.RunUntil(() => fader.State == UIAlphaFader.StateId.Visible);

        fader.State = UIAlphaFader.StateId.FadingToHidden;
        _host.RunUntil(() => !fader.Owner.IsActive, maxSeconds: 1);
    }

    [Fact]
    public void The_screen_turns_black_in_a_second_and_clear_in_another()
    {
        var fader = new FadeScreen { Image = _picture };
        _host.Play(new SceneObject("canvas", new SceneCanvas(), fader).Add(new SceneObject("sheet", _picture)));
        List<(int, float, bool)> ends = [];

        // The way back starts inside the first callback, so no frame is lost between the two:
        // black on frame 4, clear on frame 8. The two steps left over would show a callback that
        // came twice.
        fader.ToBlack(() =>
        {
            Note();
            fader.ToClear(Note);
        });
        _host.Step(10);

        Assert.Equal([(4, 1, true), (8, 0, false)], ends);

        void Note() => ends.Add((_host.FrameCount, _picture.Color.A, _picture.Owner.IsActive));
    }
}
