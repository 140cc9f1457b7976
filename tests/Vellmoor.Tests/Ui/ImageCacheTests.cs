/*
 * Checks that PresentatorHelpers caches a picture under each spelling of its path, with one shared
 * texture, and keeps an entry for a missing file too.
 */
using Vellmoor.Ui.Drawing;

namespace Vellmoor.Tests.Ui;

public sealed class ImageCacheTests
{
    [Fact]
    public void A_picture_is_cached_under_each_spelling_of_its_path_and_a_missing_one_as_nothing()
    {
        using var page = new PageFixture("");
        var forward = PresentatorHelpers.LoadTexture("../Textures/OrangeFont.png");
        var backward = PresentatorHelpers.LoadTexture(@"..\Textures\OrangeFont.png");
        Assert.NotNull(forward);
        Assert.Same(forward, backward);

        // "a.png" gives null and leaves no key, while the missing Nowhere.png keeps one; the three
        // failed requests log a single error between them.
        Assert.Null(PresentatorHelpers.LoadTexture("a.png"));
        Assert.Null(PresentatorHelpers.LoadBitmap("../Content/Nowhere.png"));
        Assert.Null(PresentatorHelpers.LoadTexture("../Content/Nowhere.png"));
        Assert.Equal(
            ["../Content/Nowhere.png", "../Textures/OrangeFont.png", @"..\Textures\OrangeFont.png"],
            PresentatorHelpers.TextureCache.Keys.Order(StringComparer.Ordinal));
        Assert.Single(page.Host.Errors);
    }
}
