/*
 * Lets the monkey prepare its saved slots on a seeded host, then opens one through the menu and
 * checks that it continues in the village, past the demo adventure.
 */
using Vellmoor.Playtest.Fuzzing;

namespace Vellmoor.Tests.Playtest.Fuzzing;

public sealed class MonkeyTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 3);

    public void Dispose()
    {
        GameScript.Reset();
        _host.Dispose();
    }

    [Theory]
    [InlineData("ContinueGameText1")]
    [InlineData("ContinueGameText2")]
    public void A_slot_that_it_saved_continues_in_the_village_before_a_later_mission(string slot)
    {
        // Only the constructor's effect on the host is wanted: the slots must be saved before the
        // menu is clicked.
        _ = new Monkey(_host, seed: 3);
        var menu = Vellmoor.Game.App.Singleton.MainPage.MainMenuControl;
        _host.ClickWhenReady(Assert.IsAssignableFrom<UIElement>(menu.FindName("PlayDemoText")));
        _host.ClickWhenReady(Assert.IsAssignableFrom<UIElement>(menu.FindName(slot)));
        _host.WaitForScene(AppState.Cutscene);

        Assert.Equal(CutsceneId.Village, AppData.Cutscene);
        Assert.NotEqual("DemoAdventure.xml", AppData.Checkpoint?.AdventureId);
        // A slot file set aside as damaged would show that the save was not read as it stood.
        Assert.DoesNotContain(Directory.GetFiles(_host.DataFolder), file => file.Contains(".damaged"));
    }
}
