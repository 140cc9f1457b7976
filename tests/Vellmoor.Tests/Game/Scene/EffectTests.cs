/*
 * Plays pooled effects and a few display scripts in small scenes at an eighth of a second a frame,
 * and judges them by what the host's graphics drew. Pool puts a camera and an effects manager with
 * one template into the scene. An instance moves from the free list to the used one when it is
 * played and returns by itself when it ends. Tests that draw text load the fonts before they build
 * labels or meshes.
 */
using System.Numerics;
using Vellmoor.Game.Scene;
using Vellmoor.Ui.Text;
using Vector2 = System.Numerics.Vector2;

namespace Vellmoor.Tests.Game.Scene;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessHost _host = new() { SecondsPerFrame = 0.125f };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_flip_book_shows_its_frames_and_returns_to_a_pool_that_grows_when_it_runs_dry()
    {
        var effects = Pool(FlipBook(loop: false));
        Assert.Null(effects.PlayEffect("smoke", default));
        // The pool is made for one instance, so the second play finds none free and must add
        // another; both are in the free list at the end.
        var first = effects.PlayEffect("spark", new Vector3(1, 2, 3));
        effects.PlayEffect(0, default);
        // The place is taken as a world position: the pool's own offset of 5, 5 does not shift it,
        // and z is set to 0.
        Assert.Equal(new Vector3(1, 2, 0), first?.Transform.Position);

        _host.Step();
        Assert.True(_host.Graphics.Drew("frame1"));
        _host.Step(2);
        Assert.Empty(_host.Graphics.Batches);
        Assert.Equal((2, 0), (effects.FreeInstances[0].Count, effects.UsedInstances[0].Count));
        Assert.Equal(new Vector3(2), effects.PlayEffect(0, default).Transform.LocalScale);
    }

    [Fact]
    public void A_looping_flip_book_plays_on()
    {
        var spark = Pool(FlipBook(loop: true)).PlayEffect(0, default);
        // Fifty steps are far more than the three frames of the book, so one that did not loop
        // would have ended.
        _host.Step(50);
        Assert.True(spark.IsActive);
    }

    [Fact]
    public void A_text_rises_and_fades_and_is_the_same_size_every_time()
    {
        CustomFont.LoadFonts();
        var template = new SceneTemplate(() =>
        {
            var mesh = new TextMesh(new SceneFont(CustomFont.TextEffect));
            var effect = new TextVisualEffect { TextMeshRef = mesh, LengthInSeconds = 1, Scale = 2 };
            return new SceneObject("text", effect).Add(new SceneObject("letters", mesh));
        });
        var effects = Pool(template);
        // The second round reuses the first one's instance. If the scale of 2 were applied on top
        // of the old one it would reach 4 and leave the range.
        for (var play = 0; play < 2; play++)
        {
            var text = effects.PlayTextEffect(template, new Vector3(0, 1, 0), "12").Get<TextVisualEffect>().TextMeshRef;
            _host.Step(5);
            var drawn = _host.Graphics.VerticesOf(Assert.Single(_host.Graphics.Batches));
            // Two letters make two quads of 6 vertices, which is 12.
            Assert.Equal((12, 0.5f), (drawn.Length, drawn[0].Color.A));
            Assert.Equal(1.4375f, text.Transform.Position.Y, 0.001f);
            Assert.InRange(text.Transform.Scale.Y, 1.8f, 2.2f);
            _host.RunUntil(() => !text.IsRunning, maxSeconds: 1);
        }
    }

    [Fact]
    public void The_frame_rate_display_shows_a_poor_rate_in_red_and_gives_up_without_a_label()
    {
        CustomFont.LoadFonts();
        // The stray script sits on an object without a label and must switch itself off instead of
        // failing.
        var (label, stray) = (new Label(new SceneFont(CustomFont.Font)), new FPSScript());
        _host.Play(new SceneObject("rate", new SceneCanvas(), label, new FPSScript()), new SceneObject("stray", stray));
        _host.Step(3);

        // One frame in 0.125 seconds is a rate of 8.
        Assert.Equal(("8.00 FPS", Rgba.Red, false), (label.Text, label.Color, stray.IsEnabled));
        Assert.True(_host.Graphics.Drew(CustomFont.Font.Texture.Name));
    }

    [Fact]
    public void The_sprite_trials_draw_one_mesh_that_answers_the_pointer_and_ten_thousand_quads()
    {
        var renderer = new MeshRenderer { SharedMaterial = new Material(Shading.Opaque) };
        _host.Play(new SceneObject("trials", renderer, new GraphicsEngineScript(), new RenderFastSpriteScript()));
        _host.MoveTo(110, 110);

        Assert.Equal([4 * 6, 10_000 * 6], _host.Graphics.Batches.Select(batch => batch.VertexCount));
        var mesh = _host.Graphics.VerticesOf(_host.Graphics.Batches[0]);
        // Vertex 6 is the first of the second quad. The pointer is over that quad, so it turns red
        // while the first stays white.
        Assert.Equal((Rgba.White, Rgba.Red), (mesh[0].Color, mesh[6].Color));
        // The pointer counts y from the top and vertices from the bottom, so 164 pixels down
        // becomes 720 - 164.
        Assert.Equal(0, Vector2.Distance(new Vector2(100, 720 - 164), mesh[6].Position), 0.01f);
    }

    private static SceneTemplate FlipBook(bool loop) => new(() =>
    {
        var effect = new TextureAnimationVisualEffect
        {
            PrefabPath = VisualEffectsManagement.PathOf("spark"),
            Textures = [.. Enumerable.Range(0, 3).Select(i => new Texture($"frame{i}", Texture.White.ReadPixels()))],
            MeshRendererRef = new DefaultMeshRenderer(),
            RandomMinScale = new Vector3(2),
            RandomMaxScale = new Vector3(2),
            Loop = loop,
        };
        return new SceneObject("spark", new MeshRenderer(), effect.MeshRendererRef, effect);
    });

    private VisualEffectsManagement Pool(SceneTemplate template)
    {
        var effects = new VisualEffectsManagement { EffectPrefabs = [template], MaxPoolItems = 1 };
        _host.Play(new SceneObject("camera", new Camera()), new SceneObject("effects", effects).At(5, 5));
        return effects;
    }
}
