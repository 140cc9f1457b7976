namespace Vellmoor.Game.Screens;

/// <summary>Enlarges a page's elements for the layout of a phone or a television.</summary>
internal static class ElementScaling
{
    public static void ScaleSizes(float factor, params FrameworkElement[] elements)
    {
        foreach (var element in elements)
        {
            element.Width *= factor;
            element.Height *= factor;
        }
    }

    public static void ScaleMargins(float factor, params FrameworkElement[] elements) =>
        Array.ForEach(elements, element => element.Margin *= factor);

    /// <summary>Scales both the sizes and the margins.</summary>
    public static void ScaleBoxes(float factor, params FrameworkElement[] elements)
    {
        ScaleSizes(factor, elements);
        ScaleMargins(factor, elements);
    }

    public static void ScaleTexts(float factor, params TextBlock[] texts) =>
        Array.ForEach(texts, text => text.FontSize *= factor);
}
