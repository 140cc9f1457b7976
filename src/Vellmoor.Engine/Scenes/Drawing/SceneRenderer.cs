namespace Vellmoor.Engine.Scenes;

/// <summary>Something that the scene draws: by sorting layer, and within a layer from far to near.</summary>
public abstract class SceneRenderer : SceneComponent
{
    private static readonly List<(SceneRenderer Renderer, (bool, int, float, int) Order)> _queue = [];

    /// <summary>A higher layer covers a lower one.</summary>
    public int SortingLayerId { get; set; }

    /// <summary>Whether it lies over the whole world, whatever its layer.</summary>
    private protected virtual bool IsOverlay => false;

    internal static void DrawAll()
    {
        for (var i = 0; i < SceneManager.Components.Count; i++)
        {
            if (SceneManager.Components[i] is SceneRenderer { IsRunning: true } renderer)
            {
                var nearness = -renderer.Transform.Position.Z;
                _queue.Add((renderer, (renderer.IsOverlay, renderer.SortingLayerId, nearness, i)));
            }
        }

        try
        {
            _queue.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            _queue.ForEach(static entry => entry.Renderer.Draw());
        }
        finally
        {
            _queue.Clear();
        }
    }

    private protected abstract void Draw();
}
