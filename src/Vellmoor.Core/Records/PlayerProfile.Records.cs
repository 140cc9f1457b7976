/*
 * Defines what a player profile stores and the key bindings that a new one starts with.
 * ProfileData is the root record: it holds the campaign slots and a list of HotkeyData, and
 * AbstractStorage stores the fields marked AbstractStorageField. RecordTypes registers the record
 * classes by name, so a further record class must be registered there too. SetDefaultHotkeys
 * copies the default table into the list, from which GetActionKey reads.
 */
using Vellmoor.Engine.Input;

namespace Vellmoor.Core.Records;

/// <summary>How hard a profile's campaign is.</summary>
public enum ProfileDifficultyId
{
    Normal,
    Easy,
    Hard,
}

/// <summary>The actions that a profile binds keys to. Its file stores these numbers.</summary>
public enum HotkeyId
{
    /// <summary>
    /// A new action belongs just before Count, where it gets number 18. Put in higher up, it would
    /// shift the later numbers and change what existing files bind.
    /// </summary>
    None,
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    Menu,
    MainActionButton,
    SecondaryActionButton,
    ThirdActionButton,
    FourthActionButton,
    UltimateAbilityButton,
    FifthActionButton,
    Delete,
    ShowMoreInformation,
    Select,
    LeftTriggerButton,
    RightTriggerButton,
    SixthActionButton,
    Count,
}

public sealed partial class PlayerProfile
{
    private static readonly (HotkeyId Action, KeyCode Key, KeyCode SecondKey)[] _defaultHotkeys =
    [
        (HotkeyId.MoveUp, KeyCode.W, KeyCode.UpArrow),
        (HotkeyId.MoveRight, KeyCode.D, KeyCode.RightArrow),
        (HotkeyId.MoveDown, KeyCode.S, KeyCode.DownArrow),
        (HotkeyId.MoveLeft, KeyCode.A, KeyCode.LeftArrow),
        (HotkeyId.MainActionButton, KeyCode.J, KeyCode.Return),
        (HotkeyId.SecondaryActionButton, KeyCode.K, KeyCode.None),
        (HotkeyId.ThirdActionButton, KeyCode.I, KeyCode.None),
        (HotkeyId.FourthActionButton, KeyCode.L, KeyCode.None),
        (HotkeyId.FifthActionButton, KeyCode.LeftShift, KeyCode.RightShift),
        (HotkeyId.Menu, KeyCode.Escape, KeyCode.None),
        (HotkeyId.UltimateAbilityButton, KeyCode.LeftShift, KeyCode.None),
        (HotkeyId.Delete, KeyCode.Delete, KeyCode.None),
        (HotkeyId.ShowMoreInformation, KeyCode.F1, KeyCode.None),
        (HotkeyId.LeftTriggerButton, KeyCode.LeftControl, KeyCode.None),
        (HotkeyId.RightTriggerButton, KeyCode.Space, KeyCode.None),
        (HotkeyId.SixthActionButton, KeyCode.H, KeyCode.None),
    ];

    /// <summary>All that a profile stores.</summary>
    public sealed class ProfileData : IAbstractStorageDataClass
    {
        public const int SlotCount = 3;

        /// <summary>
        /// A null entry is an empty slot. Loading rejects a profile whose array is not exactly
        /// SlotCount long.
        /// </summary>
        [AbstractStorageField] public CampaignData?[] Campaign = new CampaignData?[SlotCount];
        [AbstractStorageField] public List<HotkeyData> Hotkeys = [];

        /// <summary>
        /// Takes the first entry for the action, and its KeyboardKey only. Without an entry the
        /// answer is KeyCode.None, as for Select on a new profile, because the default table has no
        /// row for it.
        /// </summary>
        public KeyCode GetActionKey(HotkeyId id) =>
            Hotkeys.Find(hotkey => hotkey.ActionId == id)?.KeyboardKey ?? KeyCode.None;

        public string GetActionKeyText(HotkeyId id) => Helper.AddSpaceAfterCapitalLetter(GetActionKey(id).ToString());
    }

    /// <summary>What a campaign slot holds.</summary>
    public sealed class CampaignData : IAbstractStorageDataClass
    {
        [AbstractStorageField] public ProfileDifficultyId Difficulty;
    }

    /// <summary>The keys of one action.</summary>
    public sealed class HotkeyData : IAbstractStorageDataClass
    {
        [AbstractStorageField] public HotkeyId ActionId;
        [AbstractStorageField] public KeyCode KeyboardKey;
        [AbstractStorageField] public KeyCode SecondaryKey;
    }
}
