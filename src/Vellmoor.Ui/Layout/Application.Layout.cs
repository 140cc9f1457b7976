namespace Vellmoor.Ui;

public sealed partial class Application
{
    /// <summary>Lays out the whole tree for the screen given to <see cref="SetScreenSize"/>.</summary>
    /// <param name="forceTransforms">Whether collapsed and culled elements are laid out too.</param>
    public void Transform(bool forceTransforms = false)
    {
        if (RootVisual is UserControl { Content: { } content })
        {
            CalculateAllSizes(content, 1, forceTransforms);
            CalculatePosition(content, null, 1, forceTransforms);
        }
    }

    /// <summary>Has every text of a subtree wrapped afresh.</summary>
    public void AdjustResolutionChange(UIElement element)
    {
        if (element is TextBlock text)
        {
            text.RequiresRebuild = true;
        }

        foreach (var child in element.Subelements)
        {
            AdjustResolutionChange(child);
        }
    }

    /// <summary>Sizes each direct child again without growing the element around it.</summary>
    public void AutoGrowShrinkChildren(UIElement element, bool forceTransform)
    {
        foreach (var child in element.Subelements)
        {
            CalculateSizeOfElement(child, false, child.Scale, forceTransform);
        }
    }

    private static bool IsLeftOut(UIElement element, bool force) =>
        !force && (element.Visibility == Visibility.Collapsed || element.Culled);
}
