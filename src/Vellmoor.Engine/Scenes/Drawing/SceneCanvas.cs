namespace Vellmoor.Engine.Scenes;

/// <summary>
/// A sheet over the screen for the graphics on and under its object, which it draws parents first. Their positions
/// are design pixels from the middle of the screen.
/// </summary>
public sealed class SceneCanvas : SceneRenderer
{
    /// <summary>With a camera, the canvas is sorted among the world's layers instead of covering them.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>On a wider screen the canvas is enlarged to fill it, and loses some of its height.</summary>
    public float GreatestWidth { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the pointer is on an interactive picture, which keeps it from the world below.</summary>
    public static bool IsPointerOverInterface =>
        SceneManager.FindAll<SceneCanvas>().Any(canvas => canvas.Catches(canvas.Owner));

    private protected override bool IsOverlay => WorldCamera is null;

    private float PixelsPerUnit => Math.Max((float)Screen.Height / Screen.DefaultHeight, Screen.Width / GreatestWidth);

    private protected override void Draw() => Draw(Owner);

    private void Draw(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is CanvasGraphic { IsRunning: true, Color.A: > 0 } graphic)
            {
                graphic.Draw(CentreOf(node), ScaleOf(node));
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Draw(node.Children[i]);
        }
    }

    private bool Catches(SceneObject node) =>
        (node.Find<Picture>() is { IsRunning: true, IsInteractive: true } picture
            && picture.Covers(InputState.PointerPosition, CentreOf(node), ScaleOf(node)))
        || node.Children.Any(Catches);

    private Vector2 CentreOf(SceneObject node) => Screen.Centre + node.Transform.Position.AsVector2() * PixelsPerUnit;

    private Vector2 ScaleOf(SceneObject node) => node.Transform.Scale.AsVector2() * PixelsPerUnit;
}
