/*
 * Lets foreach walk an element's direct children: a panel's by index, or the single child of a
 * page or border at index 0. Any other element has none.
 */
namespace Vellmoor.Ui.Elements;

/// <summary>Walks the children of any of the three kinds of container without allocating.</summary>
public struct ChildElements(UIElement container)
{
    private readonly UIElement _container = container;
    private int _index = -1;

    public UIElement Current { get; private set; } = container;

    /// <summary>
    /// Returns a copy, so a foreach does not advance the value it was started from.
    /// </summary>
    public readonly ChildElements GetEnumerator() => this;

    public bool MoveNext()
    {
        _index++;
        var next = _container switch
        {
            Panel panel when _index < panel.Children.Count => panel.Children[_index],
            UserControl page when _index == 0 => page.Content,
            Border border when _index == 0 => border.Child,
            _ => null,
        };
        // Past the end Current keeps its last value, so it does not become null. A null child ends
        // the walk.
        Current = next ?? Current;
        return next is not null;
    }
}
