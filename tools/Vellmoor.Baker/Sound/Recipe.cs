/*
 * Renders a recipe's XML to a stereo mix and encodes it as a wave file. Render reads the recipe's
 * settings, MixLayers renders every element other than a phrase and adds them up, and the room and
 * the finishing steps are applied to the whole.
 */
using System.Xml.Linq;

namespace Vellmoor.Baker.Sound;

/// <summary>Turns a recipe, as content/Sound/README.md describes it, into sound: the same sound every time.</summary>
public static class Recipe
{
    private const float RoomSeconds = 0.7f;
    private const float RoomAmount = 0.25f;

    public static byte[] Bake(XElement recipe) => WaveFile.Encode(Render(recipe));

    public static Mix Render(XElement recipe)
    {
        var settings = new Settings(recipe);
        var score = new Score(settings, recipe.Elements(Score.PhraseElement));
        var level = settings.Number("Level");
        var room = settings.Positive("Room", RoomSeconds);
        var wet = settings.Number("Wet", RoomAmount);
        var loopBars = settings.Number("LoopBars", 0);
        settings.RefuseUnread();

        // The extra length at the end gives the reverb space to ring out after the last layer.
        var mix = MixLayers(recipe, score, Samples.In(room));
        Reverb.Apply(mix, room, wet);
        // Looping comes before levelling because the folded tail adds to the loudness. Trimming
        // comes after it because its threshold is an absolute level.
        return loopBars > 0
            ? mix.WithoutRumble().Looped(Samples.In(loopBars * score.BarSeconds)).AtLevel(level)
            : mix.WithoutRumble().AtLevel(level).Trimmed();
    }

    private static Mix MixLayers(XElement recipe, Score score, int tail)
    {
        // The seed is the element's place among the layers, so inserting or moving one changes the
        // random detail of those after it.
        var layers = recipe.Elements()
            .Where(element => element.Name != Score.PhraseElement)
            .Select((element, index) => RenderLayer(new Settings(element), score, new Random(index)))
            .ToList();
        if (layers.Count == 0)
        {
            throw new InvalidDataException("The recipe has no layers.");
        }

        var mix = new Mix(layers.Max(layer => layer.End) + tail);
        layers.ForEach(layer => mix.Add(layer.Sound, layer.Start, layer.Gain, layer.Pan));
        return mix;
    }

    private static Layer RenderLayer(Settings settings, Score score, Random random)
    {
        var layer = settings.Name == "Part" ? score.Play(settings, random) : EffectLayer.Render(settings, random);
        layer = layer.Balanced(settings.Number("Gain", 0), settings.Number("Pan", 0));
        // This must follow the reading of Gain and Pan, or they would be refused as unread.
        settings.RefuseUnread();
        return layer;
    }
}
