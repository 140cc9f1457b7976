namespace Vellmoor.Game.Screens.Menu;

// The speech bubble, in which every villager's words are typed.
public sealed partial class CutsceneControl
{
    /// <summary>The tail's height over the part of it that shows below the bubble.</summary>
    private const float PointerHeightRatio = 1.9f;

    private const float BubbleGapToShop = 4;

    public Grid VillageTalkGrid => field ??= Named<Grid>(nameof(VillageTalkGrid));

    private TextBlock VillageTalkText => field ??= Named<TextBlock>(nameof(VillageTalkText));
    private Border talkTrianglePointer => field ??= Named<Border>(nameof(talkTrianglePointer));

    /// <summary>The whole speech, unseen: it gives the bubble its final size from the first letter on.</summary>
    private TextBlock VillageTalkMeasure => field ??= Named<TextBlock>(nameof(VillageTalkMeasure));

    public void VillageNPCTalk(VillageNpcConversationId npc, string text)
    {
        Say(text);
        var conversation = Conversation.With(npc);
        var bubble = VillageTalkGrid.Margin = conversation?.Bubble ?? VillageTalkGrid.Margin;
        talkTrianglePointer.Margin = bubble with
        {
            Left = bubble.Left + (conversation?.PointerOffset ?? 0),
            Bottom = bubble.Bottom - talkTrianglePointer.Height / PointerHeightRatio,
        };
        talkTrianglePointer.SetVisible(true);
        VillageTalkGrid.SetVisible(true);
    }

    private void Say(string words) => TextTyper.Start($"\"{words}\"");

    private void UpdateSpeech(float elapsedTime, float elapsedTimeStart)
    {
        TextTyper.Update(elapsedTime, elapsedTimeStart);
        if (VillageTalkGrid.IsShown)
        {
            VillageTalkText.Text = TextTyper.TextTyped;
            VillageTalkMeasure.Text = TextTyper.TextToType;
        }
    }

    /// <summary>On a narrow screen the shop window reaches to where the blacksmith's words would be.</summary>
    private void KeepBubbleBesideShop()
    {
        if (IsShopOpen && Conversation.With(ConversationId) is { Bubble: var bubble })
        {
            var shop = ShopCanvas.ScreenCoordinates;
            var shopRight = (shop.X + shop.Width) * Application.Current.ScaleFactorReverse;
            var leastLeft = 2 * (shopRight + BubbleGapToShop) + VillageTalkGrid.Width - DesignWidth;
            VillageTalkGrid.Margin = bubble with { Left = Math.Max(bubble.Left, leastLeft) };
        }
    }
}
