/*
 * Runs a talk as a small state machine whose state is ConversationId. A click on a villager comes
 * in through UserInteractWithNPC, BeginConversation speaks and offers the answers, and the answer
 * buttons choose the next step from the current id. EndConversation returns to None. Shopkeepers
 * are not named in the switches: an id for which WaresOf has a list opens the shop, to buy on the
 * first answer and to sell on the second.
 */
namespace Vellmoor.Game.Screens.Menu;

// Talking to the villagers, through the three answers at the bottom of the screen.
public sealed partial class CutsceneControl
{
    public VillageNpcConversationId ConversationId;

    public VillageButton acceptMissionButton => field ??= new(Named<Grid>(nameof(acceptMissionButton)));
    public VillageButton adviceButton => field ??= new(Named<Grid>(nameof(adviceButton)));
    public VillageButton cancelMissionButton => field ??= new(Named<Grid>(nameof(cancelMissionButton)));

    private VillageButton[] AnswerButtons => field ??= [acceptMissionButton, adviceButton, cancelMissionButton];

    public void UserInteractWithNPC(VillageNpcConversationId id)
    {
        // The mission briefing has an entry of its own but cannot be started by a click on a
        // villager; it follows when the old man's first offer is accepted.
        if (id != VillageNpcConversationId.OldmanNextMission && Conversation.With(id) is not null)
        {
            AppAudio.PlaySfx(SoundId.InterfaceClick);
            Greet(id);
        }
    }

    public void BeginConversation(VillageNpcConversationId id, string text, bool showButtons)
    {
        ConversationId = id;
        // Hiding must come before speaking: VillageNPCTalk and the offers below show again what
        // this call has just hidden.
        HideAllCommonVillageControls();
        VillageNPCTalk(id, text);
        if (showButtons && Conversation.With(id) is { } conversation)
        {
            acceptMissionButton.Offer(conversation.Accept);
            adviceButton.Offer(conversation.Advice);
            cancelMissionButton.Offer(conversation.Cancel);
        }
    }

    public void EndConversation()
    {
        HideAllCommonVillageControls();
        // With None there are no wares, so IsShopOpen turns false and the backdrop fades out.
        ConversationId = VillageNpcConversationId.None;
        ConfirmPurchaseCanvas.SetVisible(false);
        IsSellingGoods = false;
    }

    public void HideAllCommonVillageControls()
    {
        HideAnswers();
        VillageTalkGrid.SetVisible(false);
        talkTrianglePointer.SetVisible(false);
        closeShopTextButton.Parent?.SetVisible(false);
        ShopCanvas.SetVisible(false);
        // The list itself is switched back on, since UpdateShopItemsForHero fills no rows while it
        // is hidden.
        ShopPanelList.SetVisible(true);
    }

    private void WireConversations()
    {
        OnClick(acceptMissionButton.Plate, Accept);
        OnClick(adviceButton.Plate, AskForMore);
        OnClick(cancelMissionButton.Plate, EndConversation);
    }

    private void HideAnswers()
    {
        foreach (var button in AnswerButtons)
        {
            button.Offer(null);
        }
    }

    private void Greet(VillageNpcConversationId id) =>
        BeginConversation(id, Conversation.With(id)?.Greeting ?? "", showButtons: true);

    private void Accept()
    {
        switch (ConversationId)
        {
            case VillageNpcConversationId.Oldman:
                Greet(VillageNpcConversationId.OldmanNextMission);
                break;
            case VillageNpcConversationId.OldmanNextMission:
                AcceptMission();
                break;
            case VillageNpcConversationId.Tavern:
                RestAtTavern();
                break;
            case var keeper when WaresOf(keeper) is not null:
                OpenShop(isSelling: false);
                break;
        }
    }

    private void AskForMore()
    {
        switch (ConversationId)
        {
            case VillageNpcConversationId.Oldman:
                GiveAdvice();
                break;
            case VillageNpcConversationId.Tavern:
                BeginConversation(
                    ConversationId,
                    "Perhaps you should focus on saving us from the evil sorcerer and his minions..",
                    showButtons: true);
                break;
            case var keeper when WaresOf(keeper) is not null:
                OpenShop(isSelling: true);
                break;
        }
    }

    /// <summary>There is one more draw than there are tips: now and then the old man has nothing to add.</summary>
    private void GiveAdvice()
    {
        // Set before the draw, so asking counts even when no tip comes. Without a checkpoint
        // nothing is recorded.
        AppData.Checkpoint?.TutorialVillageAcceptedAdvice = true;
        var tips = Conversation.OldManTips;
        // Twelve tips give a draw from 0 to 12. Index 12 lies past the end and yields null, and
        // the bubble and answers then stay as they are.
        if (tips.ElementAtOrDefault(AppHelpers.Random.Next(0, tips.Length + 1)) is { } tip)
        {
            BeginConversation(VillageNpcConversationId.Oldman, tip, showButtons: true);
        }
    }
}
