/*
 * Shows short texts near a cell and recycles their blocks. Starting a text takes an idle block
 * from the pool, or builds one, and puts it in the playing list and on the canvas together. The
 * update moves and dims each playing block, and once it is spent takes it off both and returns it
 * to the pool.
 */
namespace Vellmoor.Game.MapView;

// Short texts that rise from a cell and fade within a second.
public sealed partial class MapControl
{
    private const int TextEffectSize = 22;
    private const float TextEffectScatterX = 70;
    private const float TextEffectScatterY = 30;
    private const float TextEffectPixelsPerSecond = 20;

    public readonly List<TextBlock> AnimatedTextEffectsPlaying = [];

    /// <summary>Grows to as many texts as were ever in the air at once.</summary>
    private Stack<TextBlock> AnimatedTextEffectsPool { get; } = new();

    private Canvas TextEffectsInterface => field ??= Named<Canvas>(nameof(TextEffectsInterface));

    public void PlayNewTextEffect(string text, GridCell cell) => PlayNewTextEffect(text, cell, TextEffectSize);

    public void PlayNewTextEffect(string text, GridCell cell, int size)
    {
        var block = AnimatedTextEffectsPool.TryPop(out var idle) ? idle : CreateTextEffect();
        // Sideways the offset runs from -70 to 70, downwards from 0 to 30, which spreads out texts
        // that start on the same cell.
        var scatter = new Vector2(
            (2 * AppHelpers.Random.NextDouble() - 1) * TextEffectScatterX,
            AppHelpers.Random.NextDouble() * TextEffectScatterY);
        Place(block, PixelsOf(cell) + scatter);
        block.Text = text;
        block.FontSize = AppConstants.InterfaceScaleFactor * size;
        // A block from the pool was dimmed to nothing in its last flight, so without this it would
        // be removed at the next update.
        block.Opacity = 1;
        AnimatedTextEffectsPlaying.Add(block);
        TextEffectsInterface.Add(block);
    }

    private static TextBlock CreateTextEffect() => new()
    {
        Foreground = new SolidColorBrush(Color.FromArgb(255, 255, 200, 10)),
        Effect = new DropShadowEffect(),
        FontType = EngineFontType.TextEffect,
    };

    private void UpdateTextEffects(float timeElapsed)
    {
        // Runs backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip one.
        for (var i = AnimatedTextEffectsPlaying.Count - 1; i >= 0; i--)
        {
            var block = AnimatedTextEffectsPlaying[i];
            block.Top -= TextEffectPixelsPerSecond * timeElapsed;
            block.Opacity -= timeElapsed;
            if (block.Opacity <= 0)
            {
                AnimatedTextEffectsPlaying.RemoveAt(i);
                TextEffectsInterface.Children.Remove(block);
                AnimatedTextEffectsPool.Push(block);
            }
        }
    }
}
