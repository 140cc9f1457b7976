using System.Globalization;

namespace Vellmoor.Game.Screens;

/// <summary>What the pages do to their elements in every frame. None allocates while nothing changes.</summary>
internal static class ElementUpdates
{
    private const int LongestNumber = 11;

    extension(UIElement element)
    {
        /// <summary>Its own visibility, whatever that of its ancestors.</summary>
        public bool IsShown => element.Visibility == Visibility.Visible;

        /// <summary>The parent of an element that the mark-up puts into one.</summary>
        public UIElement Container =>
            element.Parent ?? throw new InvalidOperationException($"\"{element.Name}\" has no parent.");

        /// <summary>Moves the opacity by <paramref name="change"/>, no further than to 0 or to the ceiling.</summary>
        public void Fade(float change, float ceiling = 1) =>
            element.Opacity = Math.Clamp(element.Opacity + change, 0, ceiling);

        /// <summary>Fades, and keeps the element collapsed while it has faded out.</summary>
        public void FadeOrCollapse(float change, float ceiling = 1)
        {
            element.Fade(change, ceiling);
            element.SetVisible(element.Opacity > 0);
        }
    }

    extension(Border border)
    {
        public T ChildAs<T>()
            where T : UIElement =>
            border.Child as T ?? throw new InvalidOperationException($"\"{border.Name}\" holds no {typeof(T).Name}.");

        public void ShowPicture(string? path)
        {
            if (border.Background is ImageBrush brush)
            {
                PresentatorHelpers.LoadImage(brush, path);
            }
        }
    }

    extension(TextBlock block)
    {
        public void ShowText(ReadOnlySpan<char> text)
        {
            if (!text.SequenceEqual(block.Text))
            {
                block.Text = text.ToString();
            }
        }

        public void ShowNumber(int number)
        {
            Span<char> digits = stackalloc char[LongestNumber];
            number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
            block.ShowText(digits[..length]);
        }

        /// <summary>Shows someone's words in quotation marks, and nothing for no words.</summary>
        public void ShowQuoted(string? words)
        {
            if (string.IsNullOrEmpty(words))
            {
                block.Text = "";
            }
            else if (block.Text.AsSpan() is not ['"', .. var shown, '"'] || !shown.SequenceEqual(words))
            {
                block.Text = $"\"{words}\"";
            }
        }
    }
}
