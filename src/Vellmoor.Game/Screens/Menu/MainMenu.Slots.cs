/*
 * Shows which campaigns exist and starts, continues or deletes the one that the player picks.
 * UpdateSlotMenu reads the files and stores the result in the look of each card, and Play and
 * ChooseForDeletion rely on that look, so it has to run before they do. Deletion takes two steps:
 * ChooseForDeletion keeps the path and asks, and DeleteChosenSlot acts on the answer.
 */
namespace Vellmoor.Game.Screens.Menu;

// The three save slots: continuing, beginning and deleting a campaign.
public sealed partial class MainMenu
{
    private const int SlotCount = 3;
    private const float FullProgressWidth = 190;
    private const float FullProgress = 16;

    private readonly Slot[] _slots;
    private string? DeleteSaveFilePath;

    private Grid DeleteConfirmScreen => field ??= Named<Grid>(nameof(DeleteConfirmScreen));
    private TextBlock goBackFromSaveSlots => field ??= Named<TextBlock>(nameof(goBackFromSaveSlots));

    /// <param name="index">From 1 to 3.</param>
    public static string GetSaveFilePathForIndex(int index) => DataFolder.PathOf($"checkpoint{index}.bin");

    /// <summary>A slot counts as used while its file or that file's village copy can be read.</summary>
    public void UpdateSlotMenu()
    {
        foreach (var slot in _slots)
        {
            var checkpoint = new CheckpointData { SaveFileName = slot.Path };
            // The village copy is tried only if the main file cannot be read.
            slot.IsUsed = checkpoint.LoadFromDisk() || checkpoint.LoadFromDiskAfterVillage();
            // A meter of 8 gives 8 / 16 * 190 = 95. The clamp keeps a meter beyond 16 from drawing
            // the bar wider than 190.
            slot.ProgressBar.Width = Math.Clamp(checkpoint.ProgressMeter / FullProgress, 0, 1) * FullProgressWidth;
        }
    }

    private static void Play(Slot slot)
    {
        var checkpoint = new CheckpointData { SaveFileName = slot.Path };
        // Of Checkpoint and CheckpointNewSave one is set and the other null, which tells a
        // continued campaign from a new one. The used slot's checkpoint carries only its file name
        // here, as its data is not loaded in this method.
        if (slot.IsUsed)
        {
            (AppData.Checkpoint, AppData.CheckpointNewSave) = (checkpoint, null);
            SceneSwitcher.Begin(PresentationStateId.LoadGameFromMenu);
            return;
        }

        // A campaign that could not be read may still be worth something to its player.
        if (CheckpointData.FileExistsOnDisk(slot.Path)
            || CheckpointData.FileExistsOnDisk(slot.Path + CheckpointData.VillageSuffix))
        {
            checkpoint.SetAside();
        }

        // Clears the slot's map and static state before the new campaign begins, but only after
        // SetAside has had its turn.
        checkpoint.DeleteMapState();
        CheckpointData.DeleteFile(checkpoint.StaticStatePath);
        (AppData.Checkpoint, AppData.CheckpointNewSave) = (null, slot.Path);
        SceneSwitcher.Begin(PresentationStateId.FadeoutLoadIntro);
    }

    /// <summary>
    /// The page numbers its elements in two ways: slot 1 has ContinueStart0 and ContinueGameText0,
    /// but DeleteSaveSlot1 and ProgressBarSlot1.
    /// </summary>
    private Slot ReadSlotElements(int index) => new(
        index,
        Named<Grid>($"ContinueStart{index - 1}"),
        Named<Image>($"ContinueGameText{index - 1}"),
        Named<Image>($"DeleteSaveSlot{index}"),
        Named<Image>($"ProgressBarSlot{index}"));

    private void WireSlots()
    {
        foreach (var slot in _slots)
        {
            OnClick(slot.Continue, WithClick(() => Play(slot)));
            // Wired without the click sound, because ChooseForDeletion plays it for used slots
            // only.
            OnClick(slot.Delete, () => ChooseForDeletion(slot));
        }

        OnClick(Named<TextBlock>("YesDeleteTextButton"), WithClick(DeleteChosenSlot));
        OnClick(Named<TextBlock>("NoDeleteSaveButton"), WithClick(GoTo(MainMenuStatusId.ContinueStartNewGame)));
        OnSettledClick(goBackFromSaveSlots, WithClick(GoTo(MainMenuStatusId.DefaultButtons)));
    }

    private void ChooseForDeletion(Slot slot)
    {
        // An empty slot clears the path, so one chosen earlier cannot linger.
        DeleteSaveFilePath = slot.IsUsed ? slot.Path : null;
        if (slot.IsUsed)
        {
            AppAudio.PlaySfx(SoundId.InterfaceClick);
            MenuState = MainMenuStatusId.ConfirmDeleteSave;
        }
    }

    private void DeleteChosenSlot()
    {
        if (DeleteSaveFilePath is { } path)
        {
            CheckpointData.DeleteFile(path);
            CheckpointData.DeleteFile(path + CheckpointData.StateSuffix);
            // The village copy must go too, since UpdateSlotMenu would otherwise read it and show
            // the slot as used.
            CheckpointData.DeleteFile(path + CheckpointData.VillageSuffix);
        }

        UpdateSlotMenu();
        MenuState = MainMenuStatusId.ContinueStartNewGame;
    }

    /// <summary>The question takes the place of the slots.</summary>
    private void AskToDelete(bool isAsking)
    {
        DeleteConfirmScreen.SetVisible(isAsking);
        goBackFromSaveSlots.Parent?.SetVisible(!isAsking);
        foreach (var slot in _slots)
        {
            slot.Card.SetVisible(!isAsking);
        }
    }

    /// <summary>A save slot's elements. Child 1 of its card is its look when empty, child 2 when used.</summary>
    private sealed record Slot(int Index, Grid Card, Image Continue, Image Delete, Image ProgressBar)
    {
        public string Path => GetSaveFilePathForIndex(Index);

        /// <summary>
        /// Has no field of its own: the visible child of the card is the value. The card needs at
        /// least three children.
        /// </summary>
        public bool IsUsed
        {
            get => Card.Children[2].IsShown;
            set
            {
                Card.Children[1].SetVisible(!value);
                Card.Children[2].SetVisible(value);
            }
        }
    }
}
