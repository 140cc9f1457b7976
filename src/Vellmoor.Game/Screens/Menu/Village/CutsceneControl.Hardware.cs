/*
 * Adapts the page to its device by multiplying the sizes, margins and fonts that the markup gave
 * it. LoadSettings picks the television or the phone branch, and other settings keep the authored
 * layout. The factors apply to whatever values are present, so LoadSettings must run once for a
 * page: a second pass would enlarge everything again.
 */
using static Vellmoor.Game.Screens.ElementScaling;

namespace Vellmoor.Game.Screens.Menu;

// The page is authored for a monitor or a tablet. A television needs safe edges, and a phone larger print.
public sealed partial class CutsceneControl
{
    private const float TelevisionSpeechScale = 1.2f;
    private const float TelevisionButtonScale = 1.05f;
    private const float PhonePrintScale = 1.3f;
    private const float WideBubbleScale = 1.33f;

    /// <summary>
    /// For margins that are computed anew while the shop runs, such as the served hero's marks,
    /// where a single scaling at the start would be overwritten.
    /// </summary>
    private static float ShopScale =>
        AppData.SettingsId == HardwareSettings.IPhone ? AppConstants.InterfaceScaleFactor : 1;

    private static void ScaleText(TextBlock text, float fontFactor, float marginFactor)
    {
        text.FontSize *= fontFactor;
        text.Margin *= marginFactor;
    }

    private static void ScaleRow(ShopRow row, float factor, float priceFactor)
    {
        ScaleSizes(factor, row.Grid);
        ScaleBoxes(factor, row.Icon, row.Coin);
        ScaleText(row.Name, factor, factor);
        ScaleText(row.Price, priceFactor, factor);
    }

    private void LoadSettings(HardwareSettings settings)
    {
        Named<Image>("XboxAStart").SetVisible(settings == HardwareSettings.Xbox);
        if (settings == HardwareSettings.Xbox)
        {
            FitTelevision();
        }
        else if (settings == HardwareSettings.IPhone)
        {
            FitVillageToPhone(AppConstants.InterfaceScaleFactor);
            FitShopToPhone(AppConstants.InterfaceScaleFactor);
        }
    }

    private void FitTelevision()
    {
        ScaleSpeech(TelevisionSpeechScale, TelevisionSpeechScale);
        Named<StackPanel>("BottomButtonsPanel").Margin = new Thickness(0, 0, 0, 35);
        Named<Grid>("goldContainer").Margin = new Thickness(0, 30, 40, 0);
        foreach (var button in Buttons)
        {
            button.Grid.Width *= TelevisionButtonScale;
            // Only the answers have their label margins scaled; the other buttons pass 1 and keep
            // theirs.
            ScaleText(button.Label, TelevisionButtonScale, AnswerButtons.Contains(button) ? TelevisionButtonScale : 1);
        }

        var score = ExitWindowsDemo_Copy2.Margin;
        ExitWindowsDemo_Copy2.Margin = new Thickness(score.Left, score.Top + 10, 0, 0);
        ExitWindowsDemo.SetVisible(false);
        Named<TextBlock>("ExitLabel").SetVisible(false);
    }

    private void FitVillageToPhone(float factor)
    {
        ScaleSpeech(PhonePrintScale, factor);
        ScaleText(gameGoldText, 1.17f, factor * 0.9f);
        ScaleSizes(factor, ArrowHelper);
        foreach (var button in AnswerButtons)
        {
            ScaleBoxes(factor, button.Grid);
            ScaleText(button.Label, PhonePrintScale, factor);
        }
    }

    private void FitShopToPhone(float factor)
    {
        var background = Named<Border>("ShopBackgroundCanvas");
        ScaleSizes(factor, background);
        background.Top *= factor;
        ScaleBoxes(factor, ShopCanvas, ConfirmPurchaseCanvas);
        // The chosen row's price grows by the full factor, while prices in the list take
        // PhonePrintScale.
        ScaleRow(ChosenRow, factor, factor);
        ClassPowersText.FontSize *= factor;
        // The answers are left out because FitVillageToPhone has already scaled them, and a second
        // time would multiply the factor by itself.
        foreach (var button in Buttons.Except(AnswerButtons))
        {
            ScaleBoxes(factor, button.Grid);
            button.Label.FontSize *= factor;
        }

        // Reading ShopRows builds the rows if they do not exist yet. They are cached, so the sizes
        // set here last.
        foreach (var row in ShopRows)
        {
            ScaleRow(row, factor, PhonePrintScale);
        }

        // Visits direct children only; what lies deeper keeps its own size.
        foreach (var child in ShopCanvas.Children)
        {
            (child as StackPanel)?.Margin *= factor;
            if (child is Border border)
            {
                ScaleBoxes(factor, border);
            }
        }
    }

    /// <summary>The bubble widens with its text, or the tavern's offer would pass the top of the screen.</summary>
    private void ScaleSpeech(float fontFactor, float marginFactor)
    {
        ScaleText(VillageTalkText, fontFactor, marginFactor);
        // The unseen text sets the bubble's size, so it must be scaled exactly like the visible
        // one, or the words would not fit the bubble.
        ScaleText(VillageTalkMeasure, fontFactor, marginFactor);
        VillageTalkGrid.Width *= WideBubbleScale;
    }
}
