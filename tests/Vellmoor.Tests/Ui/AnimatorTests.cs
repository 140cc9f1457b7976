/*
 * Steps the animators by hand with fixed time steps and checks the value after each update.
 */
using Vellmoor.Ui.Animators;

namespace Vellmoor.Tests.Ui;

public sealed class AnimatorTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_counter_speeds_up_and_stops_on_its_target(int sign)
    {
        var counter = new NumberCounter { NumberNext = 5 * sign };
        // The steps are 1.7, then 2.4, then only 0.9 because the count stops at 5; the fourth
        // update shows that it stays.
        Assert.All([1.7f, 4.1f, 5, 5], expected =>
        {
            counter.Update(0.1f, 0);
            Assert.Equal(expected * sign, counter.Number, 0.001f);
        });
        Assert.Equal(1, counter.Speed);
    }

    [Fact]
    public void A_counted_breath_waits_for_a_reset_and_ends_at_a_bound()
    {
        var animator = new ScaleAnimator(2);
        animator.Update(1, 0);
        Assert.Equal(1, animator.Scale);

        animator.Reset();
        // The repeated 0.95 shows that it rests at the lower bound, not back at 1.
        Assert.All([1.05f, 0.95f, 0.95f], expected =>
        {
            animator.Update(1, 0);
            Assert.Equal(expected, animator.Scale);
        });
    }
}
