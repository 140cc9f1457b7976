/*
 * Runs a texture budget of 30 bytes through frames and checks which textures it gives up, and
 * when. Add and Use mark a texture as part of the current frame, and the helper FinishFrame
 * removes the surplus before it closes that frame.
 */
namespace Vellmoor.Tests.Engine;

public sealed class TextureBudgetTests
{
    private readonly TextureBudget _budget = new(bytes: 30);

    [Fact]
    public void The_longest_unused_texture_goes_first_but_never_one_of_the_frame()
    {
        var (bar, orc) = (Add("bar", 20), Add("orc", 10));
        Assert.Empty(FinishFrame());
        Assert.Empty(FinishFrame(bar));

        // The total is now 40. The orc was last used a frame before the bar, so it goes, and 30
        // fits.
        Add("goblin", 10);
        Assert.Equal([orc.Name], FinishFrame());

        // Only the goblin is not of this frame. It goes, and the remaining 70 stay although they
        // exceed the budget.
        Add("dragon", 50);
        Assert.Equal(["goblin"], FinishFrame(bar));
    }

    [Fact]
    public void A_backdrop_pushes_nothing_out_and_goes_when_its_scene_is_over()
    {
        Add("orc", 30);
        FinishFrame();
        Add("village", 100, width: 1920, height: 1080);

        // The loop runs one frame more than the grace, as the first is the frame of the adding.
        for (var frame = 0; frame <= TextureBudget.BackdropGraceFrames; frame++)
        {
            Assert.Empty(FinishFrame());
        }

        Assert.Equal(["village"], FinishFrame());
    }

    private Texture Add(string name, long size, int width = 1, int height = 1)
    {
        var texture = new Texture(name, new PixelImage(width, height, []));
        _budget.Add(texture, size);
        return texture;
    }

    private List<string> FinishFrame(params Texture[] drawn)
    {
        Array.ForEach(drawn, _budget.Use);
        List<string> removed = [];
        // Asks again after each removal, since one texture may not free enough, and stops when
        // nothing may go.
        while (_budget.FindSurplus() is { } surplus)
        {
            _budget.Remove(surplus);
            removed.Add(surplus.Name);
        }

        _budget.FinishFrame();
        return removed;
    }
}
