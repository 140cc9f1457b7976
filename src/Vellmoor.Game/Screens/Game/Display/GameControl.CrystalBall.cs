/*
 * Runs the scene in which the wizard decides a hero's fate, together with his speech and the dice
 * panel. In each frame UpdateVisuals calls UpdateDiceRoller, then UpdateMorthain, which swaps the
 * map for the scene, and then UpdateSkullRoll, which derives the skull's picture, prompt and glow
 * from Session.State and moves the spheres. The session holds the state of the roll, and the click
 * handlers just pass a click on. What this code keeps between frames is animation: the bobbing,
 * the glow and the dice face on show.
 */
namespace Vellmoor.Game.Screens.Game;

// The wizard: his speech, his crystal ball with the skull of fate, and the dice.
public sealed partial class GameControl
{
    private const float SphereBobSpeed = 33;
    /// <summary>
    /// Margins in pixels: a lerp value of 0 puts the spheres at 75 - 11 = 64 and a value of 1 at 75
    /// + 2 = 77.
    /// </summary>
    private const float SphereTop = 75, SphereRise = -11, SphereDip = 2;
    private const float SkullAlphaAnimationSpeed = 2;
    private const float DiceFaceSeconds = 0.5f;

    /// <summary>The right margin of the wizard's speech on a 16:9 screen. It follows the screen's shape.</summary>
    private const float SummonSpeechMargin = 455;

    private SmoothSinusAnimatorMinusToPlus AnimatorLoop { get; } = new(SphereBobSpeed, loop: true);

    private Oscillator SkullAlphaAnimation { get; } = new();

    /// <summary>
    /// The position of a text is the number that DiceRoll receives when the player clicks, so
    /// reordering the texts changes what a click means.
    /// </summary>
    private string[] DiceRollTexts { get; } = ["Disarm", "Skull", "Nothing"];

    private int DiceRollStringIndex { get; set; }

    /// <summary>
    /// A moment on the timeElapsedStart clock, not a duration.
    /// </summary>
    private float LastDiceRollTextUpdate { get; set; }

    private (string HeroId, Image Sphere)[] Spheres => field ??=
    [
        (HeroIds.Barbarian, sphereBarbarian),
        (HeroIds.Wizard, sphereWizard),
        (HeroIds.Dwarf, sphereDwarf),
        (HeroIds.Ranger, sphereRanger),
    ];

    /// <summary>
    /// Leaves out the fade-in state, so the map stays in view until the fade-in is over.
    /// </summary>
    private static bool IsAtCrystalBall => Session.State is InGameStateId.MorthainIntervention
        or InGameStateId.MorthainInterventionRollSkull
        or InGameStateId.MorthainInterventionRollSkullProccessingResults;

    private static bool IsWizardIntervening =>
        IsAtCrystalBall || Session.State == InGameStateId.MorthainInterventionFadeIn;

    private static bool IsLocalHeroSummoned =>
        !Session.IsMultiplayer || AppSupportFunctions.IsMultiplayerHeroSummonedForSkullofFate(LocalPlayerIndex);

    /// <summary>
    /// The last arm shows the enum member's own name, so a new fate without an arm still gets a
    /// text. A GoldChange of 30 reads "Lose 30 gold!".
    /// </summary>
    private static string? FateText(MorthainWizard wizard) => wizard.InterventionId switch
    {
        MorthainInterventionId.NothingHappens => "Nothing happens!",
        MorthainInterventionId.Lose1Health => "Lose 1 health!",
        MorthainInterventionId.Lose2Health => "Lose 2 health!",
        MorthainInterventionId.Gain1HealthPoint => "Gain 1 health point!",
        MorthainInterventionId.LoseGold => FormattableString.Invariant($"Lose {wizard.GoldChange} gold!"),
        MorthainInterventionId.LoseTurn => "Lose your next turn!",
        MorthainInterventionId.GainExtraAction => "Gain an extra action!",
        MorthainInterventionId.LoseTurnActions => "Lose your actions!",
        MorthainInterventionId.RiseDead => "Rise from the Dead!",
        MorthainInterventionId.Custom => wizard.CustomSkullRollText,
        var other => other.ToString(),
    };

    private void UpdateMorthain()
    {
        // Null words hide both bubbles, so leaving the game state also silences the wizard.
        var words = AppData.State == AppState.Game ? Session.Morthain.Text : null;
        MorthanSpeechBorder.SetVisible(!string.IsNullOrEmpty(words));
        MorthanSpeechBorderSummon.SetVisible(MorthanSpeechBorder.IsShown);
        MorthanSpeechText.ShowQuoted(words);
        MorthanSpeechTextSummon.ShowQuoted(words);
        CrystalBallScene.SetVisible(IsAtCrystalBall);
        // The scene and the map's layers are exact opposites: one of the two is switched on in
        // each frame.
        MapControl.LayerContainer.SetVisible(!IsAtCrystalBall);
        if (IsAtCrystalBall)
        {
            ForgetMapPress();
            FitCrystalBallToScreen();
        }
    }

    private void FitCrystalBallToScreen()
    {
        var (width, height) = MapControl.ViewSize;
        crystalWizardCGPhoto.Left = (width - crystalWizardCGPhoto.Width) / 2;
        // On a 16:9 view the inner bracket is 0 and the margin is the full 455. A 4:3 view gives
        // (1 - 0.444) * 455, about 253, so the speech moves right as the screen narrows.
        var right = (1 - (16f / 9 - width / height)) * SummonSpeechMargin;
        MorthanSpeechBorderSummon.Margin = new Thickness(0, MorthanSpeechBorderSummon.Margin.Top, right, 0);
    }

    private void UpdateSkullRoll(float timeElapsed)
    {
        UpdateSpheres(timeElapsed);
        var isRolled = Session.State == InGameStateId.MorthainInterventionRollSkullProccessingResults;
        // The closed skull needs the scene as well, because this method also runs while the map is
        // shown. Closed and open skull exclude each other.
        SkullRollClosed.SetVisible(IsAtCrystalBall && !isRolled);
        SkullRollOpen.SetVisible(isRolled);
        SkullRollNumber.Container.SetVisible(isRolled);
        if (isRolled)
        {
            SkullRollNumber.Text = FateText(Session.Morthain);
        }

        var isRollAwaited = Session.State == InGameStateId.MorthainInterventionRollSkull;
        var isOurRoll = isRollAwaited && IsLocalHeroSummoned;
        SkullRollHighlight2.SetVisible(isOurRoll);
        SkullPrompt.SetVisible(isRollAwaited);
        SkullPrompt.ShowText(isOurRoll ? "Click the skull of fate" : "Another player must roll");
        var step = SkullAlphaAnimationSpeed * timeElapsed;
        // Falls back to 0 whenever the roll is not ours, so the next glow starts from dark.
        SkullAlphaAnimation.Value = isOurRoll ? SkullAlphaAnimation.Advance(step) : 0;

        // An element of opacity 0 hears no click, and the glow is the skull's button.
        SkullRollHighlight2.Opacity = Math.Max(SkullAlphaAnimation.Value, float.Epsilon);
    }

    private void UpdateSpheres(float timeElapsed)
    {
        // Takes the first summoned hero. With a null or empty list the id is null, which matches
        // no sphere, and all four go out.
        var summonedId = Session.Morthain.InterventionHeroes is [var summoned, ..] ? summoned.Id : null;
        var top = SphereTop + AppHelpers.Lerp(SphereRise, SphereDip, AnimatorLoop.LerpValue);
        foreach (var (heroId, sphere) in Spheres)
        {
            // The summoned hero's sphere gains one opacity a second. A step of -1 is as large as
            // the full range, so the others vanish in a single frame.
            sphere.FadeOrCollapse(heroId == summonedId ? timeElapsed : -1);
            sphere.Margin = new Thickness(sphere.Margin.Left, top, 0, 0);
        }
    }

    private void UpdateDiceRoller(float timeElapsedStart)
    {
        DiceRollerBackdrop.SetVisible(AppData.DiceRoller.IsRolling);
        // The face stands still while the panel is hidden. Taking the current time as the new
        // start means that a long frame moves on by one face and does not catch up.
        if (DiceRollerBackdrop.IsShown && timeElapsedStart - LastDiceRollTextUpdate > DiceFaceSeconds)
        {
            LastDiceRollTextUpdate = timeElapsedStart;
            DiceRollStringIndex = (DiceRollStringIndex + 1) % DiceRollTexts.Length;
            DiceRollerText.Text = DiceRollTexts[DiceRollStringIndex];
        }
    }

    /// <summary>
    /// Online the roll goes through Network, offline straight to the game's functions. The open
    /// skull appears once the session reaches the results state, not from here.
    /// </summary>
    private void SkullRollClosed_MouseLeftButtonUp(object sender, MouseButtonEventArgs e)
    {
        if (Session.IsMultiplayer)
        {
            Network.RollSkull();
        }
        else
        {
            AppFunctionsManager.RollSkull();
        }
    }

    // No packet carries the choice, so online it would part the peers.
    private void DiceRollerBackdrop_MouseLeftButtonUp(object sender, MouseButtonEventArgs e)
    {
        if (!Session.IsMultiplayer)
        {
            AppFunctionsManager.DiceRoll(DiceRollStringIndex);
        }
    }
}
