/*
 * Works out afresh in every village frame where the tutorial arrow belongs, from the checkpoint,
 * the gold, the conversation and the state of the shop, so there is no step counter to keep in
 * order. UpdateTutorialArrow has ChooseTutorialTarget name a target and PlaceOf turn it into a
 * margin, then moves or hides ArrowHelper. Margins here count double, because a centred element
 * moves by half of its left or top margin.
 */
namespace Vellmoor.Game.Screens.Menu;

// The arrow that leads a first visit to the magician, through one purchase, and on to the old man.
public sealed partial class CutsceneControl
{
    private const int TutorialLeastGold = 290;
    private const int TutorialSpellRow = 4;
    /// <summary>
    /// Counted in margin, of which centring shows half: the run from -5 to 5 at 40 a second takes a
    /// quarter of a second and moves the arrow by 5 units.
    /// </summary>
    private const float ArrowBobReach = 5;
    private const float AnimationArrowSpeed = 40;
    private const float ArrowLeftShift = 10;

    public VillageTutorialPointer TutorialPointer;

    private readonly Oscillator AnimationArrowY = new(-ArrowBobReach);

    public Image ArrowHelper => field ??= Named<Image>(nameof(ArrowHelper));

    private Border ThirdHeroSelectCanvas => field ??= Named<Border>(nameof(ThirdHeroSelectCanvas));

    /// <summary>The arrow is centred on this; its margin counts from there.</summary>
    private Grid ArrowStage => field ??= Named<Grid>(nameof(ArrowStage));

    private Grid SpeechStage => field ??= Named<Grid>(nameof(SpeechStage));

    /// <summary>
    /// Null for a target that is hidden or has no width, which hides the arrow. Otherwise twice the
    /// distance from the screen's centre: for a target at x 600, 200 wide, on a screen 1000 wide at
    /// scale 1, left is 1200 + 200 - 1000 = 400, which moves the arrow by 200 to 700, the target's
    /// middle.
    /// </summary>
    private static Point? MarginAbove(UIElement target)
    {
        var (x, y, width, height) = target.ScreenCoordinates;
        var screen = Application.Current;
        return width == 0 || !target.IsVisible()
            ? null
            : new Point(
                (2 * x + width - screen.ScreenWidth) * screen.ScaleFactorReverse,
                (2 * y - height - screen.ScreenHeight) * screen.ScaleFactorReverse);
    }

    private void UpdateTutorialArrow(float elapsedTime)
    {
        var bob = AnimationArrowY.Advance(AnimationArrowSpeed * elapsedTime, -ArrowBobReach, ArrowBobReach);
        TutorialPointer = ChooseTutorialTarget();
        var place = PlaceOf(TutorialPointer);
        ArrowHelper.SetVisible(place is not null);
        if (place is var (left, top))
        {
            // Over a villager the arrow is raised as far as the speech bubbles are; centring halves a margin.
            var isOnVillager = TutorialPointer is VillageTutorialPointer.Oldman or VillageTutorialPointer.Magician;
            // MarginAbove measures from an unshifted stage, so the raise has to be undone for the
            // other targets.
            ArrowStage.Margin = isOnVillager ? SpeechStage.Margin * 2 : default;

            // A phone's shop window leaves no room above the portraits.
            top = Math.Max(top, ArrowHelper.Height - Application.DesignHeight);
            ArrowHelper.Margin = new Thickness(left + ArrowLeftShift, top + bob, 0, 0);
        }
    }

    private VillageTutorialPointer ChooseTutorialTarget()
    {
        if (AppData.Checkpoint is not { TutorialVillageAcceptedMission: false } checkpoint)
        {
            return VillageTutorialPointer.None;
        }

        // With 289 gold the arrow skips the spell and leads to the old man; with 290 it leads to
        // the magician until the purchase is recorded.
        var isDoneShopping = checkpoint.TutorialVillageBuyDisarmTraps
            || AppData.Game.PartyGold < TutorialLeastGold
            || IsSellingGoods;
        return isDoneShopping ? StepTowardsMission() : StepTowardsSpell();
    }

    private VillageTutorialPointer StepTowardsMission() => ConversationId switch
    {
        VillageNpcConversationId.None => VillageTutorialPointer.Oldman,
        VillageNpcConversationId.Oldman or VillageNpcConversationId.OldmanNextMission =>
            VillageTutorialPointer.ActionButton,
        _ => VillageTutorialPointer.None,
    };

    /// <summary>
    /// The first condition not yet met picks the target. IsConfirming has to be tested before the
    /// row is chosen, as AskToConfirm hides the list.
    /// </summary>
    private VillageTutorialPointer StepTowardsSpell() =>
        ConversationId != VillageNpcConversationId.Magician ? VillageTutorialPointer.Magician
        : !IsShopOpen ? VillageTutorialPointer.ActionButton
        : ServedHero.Id != HeroIds.Dwarf ? VillageTutorialPointer.HeroDwarf
        : IsConfirming ? VillageTutorialPointer.BuyItem
        : VillageTutorialPointer.SpellDisarmTraps;

    private Point? PlaceOf(VillageTutorialPointer target) => target switch
    {
        VillageTutorialPointer.Oldman => new Point(-598, 261),
        VillageTutorialPointer.Magician => new Point(434, 148),
        VillageTutorialPointer.ActionButton => MarginAbove(acceptMissionButton.Grid),
        VillageTutorialPointer.AdviceButton => MarginAbove(adviceButton.Grid),
        VillageTutorialPointer.SpellDisarmTraps => MarginAbove(ShopRows[TutorialSpellRow].Grid),
        VillageTutorialPointer.HeroDwarf => MarginAbove(ThirdHeroSelectCanvas),
        VillageTutorialPointer.BuyItem => MarginAbove(buySellItemButton.Grid),
        _ => null,
    };
}
