/*
 * Checks text from the scan of a font sheet, through measuring and wrapping, to the vertices
 * drawn. The first two tests paint tiny sheets in which magenta separates white cells; the others
 * use the packaged fonts, which PageFixture loads. Wrapped text is read from StringBuilder, where
 * wrapping puts a carriage return and a line feed but a break in the text itself is a line feed
 * alone, so the two can be told apart.
 */
using Vellmoor.Ui.Text;

namespace Vellmoor.Tests.Ui;

public sealed class TextTests
{
    [Fact]
    public void The_scan_numbers_cells_from_the_space_on_and_across_rows()
    {
        // Right and bottom edges are exclusive: the first cell covers columns 1 to 3 and rows 0
        // and 1, giving (1, 0, 4, 2). Only the leftmost cell of a row marks its full height, which
        // serves its neighbour too.
        string[] rows = [".###.#####.", ".#.........", "...........", ".##........", ".#.........", "..........."];
        var pixels = string.Concat(rows).SelectMany(c => new byte[] { 255, (byte)(c == '#' ? 255 : 0), 255, 255 });
        var sheet = new Texture("scan", new PixelImage(rows[0].Length, rows.Length, [.. pixels]));
        var font = new CustomFont(sheet, sheet) { CharacterWidthFlatSpaceFactor = -1 };

        Assert.Equal([new(1, 0, 4, 2), new(5, 0, 10, 2), new(1, 3, 3, 5), default], font.CharacterSizes[32..36]);
        // Each character advances by its width less 1: 3 - 1 for the blank and 5 - 1 for the next
        // make 6, and two lines of 2 make 4.
        Assert.Equal(new(6, 4), font.MeasureString(" !\r\n\""));
        Assert.False(font.HasEveryGlyph);
    }

    [Fact]
    public void A_glyph_that_overhangs_its_cell_moves_the_pen_only_across_its_white_part()
    {
        // The second cell hangs one pixel to the left and two to the right, marked grey.
        string[] rows = [".###.o###oo.", ".#..........", "............"];
        var colours = new Dictionary<char, byte[]>
        {
            ['.'] = [255, 0, 255, 255],
            ['#'] = [255, 255, 255, 255],
            ['o'] = [128, 128, 128, 255],
        };
        var pixels = string.Concat(rows).SelectMany(c => colours[c]);
        var sheet = new Texture("scan", new PixelImage(rows[0].Length, rows.Length, [.. pixels]));
        var font = new CustomFont(sheet, sheet) { CharacterWidthFlatSpaceFactor = -1 };

        Assert.Equal(new(5, 0, 11, 2) { LeftOverhang = 1, RightOverhang = 2 }, font.CharacterSizes['!']);
        // Both white parts are 3 wide and advance 2. Between blanks the overhangs add nothing; at
        // the ends of a text the first left one, 1, and the last right one, 2, count as well.
        Assert.Equal(2 + 2 + 2, font.MeasureString(" ! ").X);
        Assert.Equal(1 + 2 + 2 + 2, font.MeasureString("!!").X);
    }

    [Theory]
    [InlineData(false, 0.7f)]
    [InlineData(true, 1.1f)]
    public void An_italic_f_sets_as_in_print_with_no_gap_after_it(bool isShadow, float tracking)
    {
        // What the italic typeface advances an f and a blank, at the sheets' thirty pixels.
        const float PrintF = 10.09f, PrintBlank = 7.59f;
        using var page = new PageFixture("");
        var font = Application.GetFont(EngineFontType.Normal, isShadow, isItalic: true, isUnderline: false);

        // The o at either end cancels out, which leaves the advances of the f and the blank:
        // 17.68, plus 1.4 or 2.2 of tracking.
        var setWidth = font.MeasureString("of o").X - font.MeasureString("oo").X;

        Assert.Equal(PrintF + PrintBlank + 2 * tracking, setWidth, tolerance: 1);
    }

    [Fact]
    public void An_overhanging_glyph_is_drawn_over_its_neighbour_and_inside_the_text_it_begins()
    {
        using var page = new PageFixture("<TextBlock x:Name='a' Text='fo' FontStyle='Italic' FontSize='30' />");
        var vertices = page.Host.Graphics.VerticesOf(Assert.Single(page.Host.Graphics.Batches)).ToArray();
        // A glyph has six vertices, so the first six are the f and the next six the o.
        var (f, o) = (vertices[..6].Select(v => v.Position.X), vertices[6..12].Select(v => v.Position.X));

        Assert.Equal(page["a"].ScreenCoordinates.X, f.Min(), tolerance: 0.01);
        Assert.True(f.Max() > o.Min() + 4, $"The f ends at {f.Max()}, the o begins at {o.Min()}.");
    }

    [Fact]
    public void Every_packaged_font_has_all_its_glyphs_and_moves_the_pen_forward()
    {
        using var page = new PageFixture("");
        CustomFont[] fonts =
        [
            CustomFont.Font, CustomFont.FontNoShadow, CustomFont.FontItalic, CustomFont.FontNoShadowItalic,
            CustomFont.FontUnderline, CustomFont.TextEffect, CustomFont.FontOrange,
        ];

        // A negative spacing larger than the cell's width would move the pen backwards.
        Assert.All(fonts, font => Assert.All(
            font.CharacterSizes[32..], cell => Assert.True(cell.Width + font.CharacterWidthFlatSpaceFactor > 0)));
        // This line height is asked of the first five alone, so the order of the array matters.
        Assert.All(fonts[..5], font => Assert.Equal(36, font.LineHeight));
        Assert.All(fonts, font => Assert.True(font.HasEveryGlyph));
    }

    /// <summary>
    /// The blank at a break stays at the end of its line. A word wider than the line is split, and
    /// at a height of 50 the third line is dropped.
    /// </summary>
    [Theory]
    [InlineData("Width='90' Text='one two three four'", "one two |three four")]
    [InlineData("Width='90' Text='one\\ntwo'", "one\ntwo")]
    [InlineData("Width='90' Text='a unpronounceable b c'", "a |unpronou|nceable b |c")]
    [InlineData("Width='60' Height='50' Text='first second third'", "first |second ")]
    public void A_text_wraps_at_its_width_and_stops_at_its_height(string attributes, string expected)
    {
        using var page = new PageFixture($"<TextBlock x:Name='a' FontSize='16' {attributes} />");
        Assert.Equal(expected, page.Named<TextBlock>("a").StringBuilder.ToString().Replace("\r\n", "|"));
    }

    [Theory]
    [InlineData("mmmmmmm", 3, "mmm|mmm|m")]
    [InlineData("a mmmmmmm b", 3, "a |mmm|mmm|m b")]
    [InlineData("mmmm", 3, "mmm|m")]
    [InlineData("mm mmm", 3, "mm |mmm")]
    [InlineData("a mm\\nmmm", 0, "a |m|m\nm|m|m")]
    public void A_word_wider_than_the_text_breaks_at_the_last_letter_that_fits(
        string text, int lettersWide, string expected)
    {
        using var page = new PageFixture("<TextBlock x:Name='a' FontSize='16' HorizontalAlignment='Left' />");
        var block = page.Named<TextBlock>("a");
        var letter = WidthOf("m");
        block.AutoWidth = false;
        // A quarter of a letter to spare keeps rounding from pushing out the last letter, yet has
        // no room for another. Half a letter fits none, and then each line still takes one.
        block.Width = lettersWide == 0 ? letter / 2 : WidthOf(new string('m', lettersWide)) + letter / 4;
        block.Text = text;
        page.Host.Step();

        Assert.Equal(expected, block.StringBuilder.ToString().Replace("\r\n", "|"));

        static float WidthOf(string text) =>
            Application.GetTextSize(text, EngineFontType.Normal, false, false, false, 16, 1, out _).X;
    }

    [Fact]
    public void A_text_is_measured_again_when_its_words_its_size_or_the_screen_change()
    {
        using var page = new PageFixture("<TextBlock x:Name='a'><Run Text='one two' /></TextBlock>");
        var text = page.Named<TextBlock>("a");
        // The changes add up: the exclamation mark added first stays, so the same words are
        // expected after each later change.
        Action[] growths =
        [
            () => ((Run)text.Inlines[0]).Text += "!",
            () => text.FontSize = 20,
            () => text.Scale = 1.08f,
            () => page.Host.Resize(1920, 1080),
        ];

        foreach (var grow in growths)
        {
            var before = text.ActualWidth;
            grow();
            page.Host.Step();
            Assert.True(text.ActualWidth > before);
            Assert.Equal("one two!", text.StringBuilder.ToString());
        }
    }

    [Fact]
    public void A_long_text_is_drawn_whole_with_question_marks_for_what_the_font_lacks()
    {
        using var page = new PageFixture($"<TextBlock Text='{string.Concat(Enumerable.Repeat("?龍 ", 400))}' />");
        var vertices = page.Host.Graphics.VerticesOf(Assert.Single(page.Host.Graphics.Batches));
        // 400 repeats of three characters make 1200 quads, blanks included.
        Assert.Equal(1200 * 6, vertices.Length);
        // Vertices 0 and 6 begin the first two glyphs; equal texture coordinates show that the
        // second is drawn as a question mark.
        Assert.Equal(vertices[0].TexCoord, vertices[6].TexCoord);
    }
}
