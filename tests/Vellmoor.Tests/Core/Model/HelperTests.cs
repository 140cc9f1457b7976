/*
 * Pins down the small helpers for cells, vectors, text building, pooling, percentages and splines.
 * The tests are independent and mostly compare one call with a value worked out by hand. The
 * culture test changes the current culture for its thread of execution and has to put it back.
 */
using System.Globalization;

namespace Vellmoor.Tests.Core.Model;

public sealed class HelperTests
{
    [Fact]
    public void Cells_are_ordered_by_both_parts_at_once()
    {
        var (a, b) = (new GridCell(1, 5), new GridCell(3, 2));

        // Neither cell comes before the other, as 1 < 3 but 5 > 2. Hence !(a < b) does not imply a
        // >= b, and sorting by these operators would not be reliable. The distance is the sum of
        // both differences, 2 + 3.
        Assert.False(a < b || a >= b);
        Assert.True(a >= new GridCell(1, 4) && !(a > new GridCell(1, 4)));
        Assert.Equal(5, GridCell.Distance(a, b));
    }

    [Fact]
    public void Normalising_leaves_the_zero_vector_alone()
    {
        Assert.Equal(new Vector2(0.6f, 0.8f), Vector2.Normalize(new Vector2(3, 4)));
        Assert.Equal(Vector2.Zero, Vector2.Normalize(Vector2.Zero));
    }

    [Fact]
    public void Numbers_are_written_with_a_point_whatever_the_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // A clone is needed because InvariantCulture itself is read-only.
        var continental = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        continental.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = continental;
        try
        {
            var text = new CustomStringBuilder(40).Append(1.5f).Append(' ').Append(new Vector2(0.5, 2)).Append(true);

            Assert.Equal("1.5 0.5, 2True", text.ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_text_that_does_not_fit_leaves_the_builder_as_it_was()
    {
        // Clear gives back the room for three characters, and two are used again. The line needs
        // more than the one left, so it must fail without leaving a partial "a" behind.
        var text = new CustomStringBuilder(3).Append("xyz").Clear().Append("hé");
        using var stream = new MemoryStream();

        Assert.Equal("no more space", Assert.Throws<TextOverflowException>(() => text.AppendLine("a")).Message);
        text.WriteToDisk(new BinaryWriter(stream));

        // The leading 02000000 counts characters, not bytes: é takes two bytes in UTF-8, so three
        // bytes follow.
        Assert.Equal("0200000068C3A9", Convert.ToHexString(stream.ToArray()));
    }

    [Fact]
    public void A_pool_never_runs_dry_and_hands_back_what_was_freed()
    {
        // The pool starts with one object, so the second Get has to supply another.
        var pool = new MemoryPool<Team>(1);
        var (first, second) = (pool.Get(), pool.Get());
        pool.Free(first);

        Assert.NotSame(first, second);
        Assert.Same(first, pool.Get());
    }

    /// <summary>
    /// With whole numbers 7 * 50 / 100 gives 3, the fraction being cut off. Dividing first would
    /// give 7 / 100 = 0.
    /// </summary>
    [Theory]
    [InlineData(7, 50, 3)]
    [InlineData(30, 60, 18)]
    [InlineData(100, 53, 53)]
    public void A_percentage_multiplies_before_it_divides(int value, int percent, int expected) =>
        Assert.Equal(expected, AppHelpers.Percent(value, percent));

    [Fact]
    public void Splines_pass_through_their_known_points()
    {
        Assert.Equal(2.515625f, Helper.CatmullRom(1, 2, 5, 12, 0.25f), 0.001f);
        // Smoothing 0.25 gives 3 * 0.0625 - 2 * 0.015625 = 0.15625, which is then scaled to the
        // range 0 to 10.
        Assert.Equal(1.5625f, Helper.SmoothStep(0, 10, 0.25f));
    }

    [Fact]
    public void Joined_words_come_apart_at_their_capitals() =>
        Assert.Equal("Left Shift", Helper.AddSpaceAfterCapitalLetter("LeftShift"));
}
