namespace Vellmoor.Game.Screens.Menu;

// Operations that nothing calls yet.
public sealed partial class CutsceneControl
{
    public void TalkOldMan(string text) => VillageNPCTalk(VillageNpcConversationId.Oldman, text);

    /// <summary>Offers for sale the held item in the tag of the clicked border.</summary>
    public void border_MouseLeftButtonUp(object sender, MouseButtonEventArgs e)
    {
        if (sender is Border { Tag: ItemHolder held })
        {
            PrepareToSellSelectedShopItem(held);
        }
    }
}
