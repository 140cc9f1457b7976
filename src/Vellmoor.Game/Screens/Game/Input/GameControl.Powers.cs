/*
 * Takes a belt power from the press on its icon to the cast. UsePowerFromElement casts an instant
 * power directly; for one that needs targets, BeginTargetSelection stores its holder in
 * SpellLookingForTarget. Map taps then reach PickTarget, which collects targets until
 * CastOrAskForNextTarget has enough and casts. CancelTargetSelection ends an aim by clearing the
 * holder and both target lists and hiding the cancel button.
 */
namespace Vellmoor.Game.Screens.Game;

// Using a power from the belt, and picking its targets.
public sealed partial class GameControl
{
    /// <summary>How far the cancel button reaches beyond the icon that it stands on.</summary>
    private const float CancelOverhang = 13, CancelOverlap = 20;

    private static readonly string[] _noActionLines =
        ["I am done for this turn!", "I can do only 1 action per turn!", "I used my action for this turn!"];

    /// <summary>Of the next target, when one, two or three have been picked.</summary>
    private static readonly string[] _targetOrdinals = ["second", "third", "fourth"];

    /// <summary>The belt's holder of the power being aimed.</summary>
    public ItemHolder? SpellLookingForTarget { get; private set; }

    public bool IsSelectingSpellTarget => SpellLookingForTarget is not null;

    public List<GridCell> TargetGroupSelections { get; } = [];

    /// <summary>
    /// Runs parallel to TargetGroupSelections: PickTarget adds the cell there and the object found
    /// on it here, so equal indexes belong to the same pick.
    /// </summary>
    public List<MapObject> TargetMapObjectSelections { get; } = [];

    private static SpecialPowerComponent? PowerOf(ItemHolder? holder) =>
        holder?.Object.GetComponent<SpecialPowerComponent>();

    /// <summary>
    /// Null means that nothing speaks against the power. A missing action is reported before a
    /// spent charge when both apply.
    /// </summary>
    private static string? ReasonToRefuse(MapObject hero, SpecialPowerComponent power) =>
        hero.ActionsRemaining < 1 ? _noActionLines[AppHelpers.Random.Next(0, _noActionLines.Length)]
        : power.Charges <= 0 ? "I already used this power once!"
        : null;

    private static void Cast(MapObject hero, SpecialPowerComponent power, ItemHolder holder, GridCell[]? targets)
    {
        if (Session.IsMultiplayer)
        {
            // An instant power has null targets, which go over the network as an empty array.
            Network.CastSpell(holder, targets ?? []);
        }
        else
        {
            AppFunctionsManager.CastSpell(hero, power, holder, targets);
        }
    }

    /// <summary>
    /// Null when no hero has the turn or another player does, which makes a press on the icon do
    /// nothing.
    /// </summary>
    private ItemHolder? TurnHeroHolderAt(Border icon) =>
        AppData.Session?.HeroTurnRef is { } hero && !IsAnotherPlayersTurn
            ? AppSupportFunctions.FindItem(hero.Items, EquipedSlot.Belt, Array.IndexOf(BeltIcons, icon))
            : null;

    private void border_MouseLeftButtonUp(object sender, MouseButtonEventArgs? e)
    {
        var isOtherGesture = IsDraggingMap || MainPage.Tooltip.IsShown || ShouldTooltipBeVisible();
        if (!isOtherGesture && sender is Border icon && TurnHeroHolderAt(icon) is { } holder)
        {
            UsePowerFromElement(holder, icon);
        }
    }

    private void UsePowerFromElement(ItemHolder itemHolder, Border iconClicked)
    {
        if (Session.HeroTurnRef is not { } hero || PowerOf(itemHolder) is not { } power)
        {
            return;
        }

        // The power is neither cast nor aimed outside the idle state, and an aim already begun is
        // left as it is.
        if (Session.State != InGameStateId.None)
        {
            MapControl.PlayNewTextEffect("Not right now!", hero.Position);
            return;
        }

        AppAudio.PlaySfx(SoundId.InterfaceClickNormal);
        if (ReasonToRefuse(hero, power) is { } reason)
        {
            ScriptComponent.CharacterTalk(hero, reason);
        }
        else if (AppSupportFunctions.IsAbleToCastSpells(hero) && power.Cast == SpellCastMethod.Instant)
        {
            // Drops an aim at another power first, or the next map tap would still be taken as its
            // target.
            CancelTargetSelection();
            Cast(hero, power, itemHolder, null);
        }
        else if (AppSupportFunctions.IsAbleToCastSpells(hero) && power.Cast == SpellCastMethod.AcquireTarget)
        {
            BeginTargetSelection(itemHolder, iconClicked);
            ScriptComponent.CharacterTalk(hero, "Select a target!");
        }
    }

    private void BeginTargetSelection(ItemHolder holder, Border icon)
    {
        var factor = AppConstants.InterfaceScaleFactor;
        // Must come before the new holder is set and the button shown, because it clears the one
        // and hides the other.
        CancelTargetSelection();
        SpellLookingForTarget = holder;
        CancelActionButton.SetVisible(true);
        // With a factor of 1 and an icon at 100, the left margin is 87 and the bottom margin -20.
        CancelActionButton.Margin =
            new Thickness(icon.Margin.Left - CancelOverhang * factor, 0, 0, -CancelOverlap * factor);
    }

    private void CancelTargetSelection()
    {
        SpellLookingForTarget = null;
        TargetGroupSelections.Clear();
        TargetMapObjectSelections.Clear();
        CancelActionButton.SetVisible(false);
    }

    /// <summary>The turn can pass in mid-aim, and the next hero must not cast from this one's belt.</summary>
    private void DropAimOfPastTurn()
    {
        var isTurnOver = Session.State is InGameStateId.BeginMinions or InGameStateId.RotateHourglassAndBeginNewTurn;
        // Comparing with true also covers a turn that nobody has. The aim is dropped as well when
        // the holder has left the hero's items.
        if (SpellLookingForTarget is { } holder && (isTurnOver || Session.HeroTurnRef?.Items.Contains(holder) != true))
        {
            CancelTargetSelection();
        }
    }

    private void PickTarget(MapObject hero, ItemHolder holder, GridCell cell)
    {
        if (PowerOf(holder) is not { } power)
        {
            return;
        }

        if (!AppSupportFunctions.GetValidTargetFromTile(
            hero, cell, hero.Area, power.Alignment, power.Targets, out var target))
        {
            ScriptComponent.CharacterTalk(hero, "This target is not valid!");
            return;
        }

        AppAudio.PlaySfx(SoundId.InterfaceClick);
        // Both lists are searched because an object can cover several cells: tapping another of
        // its cells gives a new cell but the same object.
        if (TargetGroupSelections.Contains(cell) || TargetMapObjectSelections.Contains(target))
        {
            ScriptComponent.CharacterTalk(hero, "This target has already been selected.");
            return;
        }

        TargetGroupSelections.Add(cell);
        TargetMapObjectSelections.Add(target);
        CastOrAskForNextTarget(hero, power, holder);
    }

    private void CastOrAskForNextTarget(MapObject hero, SpecialPowerComponent power, ItemHolder holder)
    {
        var picked = TargetGroupSelections.Count;
        // With three targets, the first pick asks for the second, the second pick for the third,
        // and the third casts. A maximum of one casts at once. The ordinals reach to the fourth
        // target.
        if (picked < power.MaxTargets)
        {
            ScriptComponent.CharacterTalk(hero, $"Select {_targetOrdinals.ElementAtOrDefault(picked - 1)} target!");
            return;
        }

        // Hands over a copy of the cells, since the list itself is emptied on the next line.
        Cast(hero, power, holder, [.. TargetGroupSelections]);
        CancelTargetSelection();
    }
}
