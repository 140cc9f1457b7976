using Vellmoor.Ui.Text;

namespace Vellmoor.Tests.Ui;

public sealed class TextTests
{
    [Fact]
    public void The_scan_numbers_cells_from_the_space_on_and_across_rows()
    {
        string[] rows = [".###.#####.", ".#.........", "...........", ".##........", ".#.........", "..........."];
        var pixels = string.Concat(rows).SelectMany(c => new byte[] { 255, (byte)(c == '#' ? 255 : 0), 255, 255 });
        var sheet = new Texture("scan", new PixelImage(rows[0].Length, rows.Length, [.. pixels]));
        var font = new CustomFont(sheet, sheet) { CharacterWidthFlatSpaceFactor = -1 };

        Assert.Equal([new(1, 0, 4, 2), new(5, 0, 10, 2), new(1, 3, 3, 5), default], font.CharacterSizes[32..36]);
        Assert.Equal(new(6, 4), font.MeasureString(" !\r\n\""));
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

        Assert.All(fonts, font => Assert.All(
            font.CharacterSizes[32..], cell => Assert.True(cell.Width + font.CharacterWidthFlatSpaceFactor > 0)));
        Assert.All(fonts[..5], font => Assert.Equal(36, font.LineHeight));
    }

    [Theory]
    [InlineData("Width='90' Text='one two three four'", "one two |three four")]
    [InlineData("Width='90' Text='one\\ntwo'", "one\ntwo")]
    [InlineData("Width='90' Text='a unpronounceable b c'", "a |unpronounceable |b c")]
    [InlineData("Width='60' Height='50' Text='first second third'", "first |second ")]
    public void A_text_wraps_at_its_width_and_stops_at_its_height(string attributes, string expected)
    {
        using var page = new PageFixture($"<TextBlock x:Name='a' FontSize='16' {attributes} />");
        Assert.Equal(expected, page.Named<TextBlock>("a").StringBuilder.ToString().Replace("\r\n", "|"));
    }

    [Fact]
    public void A_text_is_measured_again_when_its_words_its_size_or_the_screen_change()
    {
        using var page = new PageFixture("<TextBlock x:Name='a'><Run Text='one two' /></TextBlock>");
        var text = page.Named<TextBlock>("a");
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
        Assert.Equal(1200 * 6, vertices.Length);
        Assert.Equal(vertices[0].TexCoord, vertices[6].TexCoord);
    }
}
