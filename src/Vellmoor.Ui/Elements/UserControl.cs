namespace Vellmoor.Ui.Elements;

/// <summary>The base of every page: one content element, usually loaded from mark-up.</summary>
public class UserControl : Control
{
    public UserControl()
    {
        HorizontalContentAlignment = HorizontalAlignment.Center;
        VerticalContentAlignment = VerticalAlignment.Center;
        StretchBothWays();
    }

    public UIElement? Content { get; set; }

    /// <summary>The named element of this page's own mark-up; those of pages nested in it are not searched.</summary>
    /// <exception cref="InvalidOperationException">The mark-up has no such element of that class.</exception>
    public T Named<T>(string name)
        where T : UIElement =>
        FindOwn(name, this) as T
        ?? throw new InvalidOperationException($"{GetType().Name} has no {typeof(T).Name} named \"{name}\".");

    private static UIElement? FindOwn(string name, UIElement container)
    {
        foreach (var child in container.Subelements)
        {
            var found = child.Name == name ? child : child is UserControl ? null : FindOwn(name, child);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}

/// <summary>A <see cref="UserControl"/> under another name.</summary>
public class Page : UserControl;
