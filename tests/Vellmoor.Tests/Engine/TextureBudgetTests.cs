using Vellmoor.Engine.Graphics;

namespace Vellmoor.Tests.Engine;

public sealed class TextureBudgetTests
{
    [Fact]
    public void The_longest_unused_textures_go_first_and_never_those_of_the_frame()
    {
        var budget = new TextureBudget(bytes: 20);
        var (hud, menu, village, map) = (Named("hud"), Named("menu"), Named("village"), Named("map"));
        List<Texture> released = [];

        budget.Add(hud, 10);
        budget.Add(menu, 10);
        budget.FinishFrame(released.Add);
        budget.Use(hud);
        budget.FinishFrame(released.Add);
        budget.Add(village, 10);
        budget.FinishFrame(released.Add);
        Assert.Equal([menu], released);

        budget.Use(hud);
        budget.Add(map, 50);
        budget.FinishFrame(released.Add);
        Assert.Equal([menu, village], released);
    }

    private static Texture Named(string name) => new(name, Texture.White.ReadPixels());
}
