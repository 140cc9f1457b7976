namespace Vellmoor.Game.Screens.Game;

// Operations that no element of the page leads to yet.
public sealed partial class GameControl
{
    /// <summary>An attribute's value, followed by the part of it that needs no roll.</summary>
    public static string GetAttributeText(AttributeId id, MapObject hero)
    {
        var value = AppSupportFunctions.GetAttributeValueFromMapObject(id, hero);
        var minimum = id switch
        {
            AttributeId.Defense => AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.MinimumDefense, hero),
            AttributeId.Attack => AppSupportFunctions.GetAttributeValueFromMapObject(AttributeId.MinimumAttack, hero),
            _ => 0,
        };
        return FormattableString.Invariant($"{value}{(value != 0 && minimum > 0 ? $" +{minimum}" : "")}");
    }

    public static void ReturnToVillage_MouseLeftButtonUp(object sender, RoutedEventArgs e) =>
        AppData.IsViewingMap = false;

    public static void SetupPartyReadyText_MouseLeftButtonUp(object sender, RoutedEventArgs e) =>
        AppFunctionsManager.LeaveTavernAndStartAdventure();

    public static void CloseShopButton_Click(object sender, RoutedEventArgs e)
    {
        if (Session.HeroTurnRef is { } hero)
        {
            AppFunctionsManager.StopInteracting(hero);
        }
    }

    public static void EditorButton_Click(object sender, RoutedEventArgs e) => AppFunctionsManager.LoadEditor();

    public void FindwalkableTilesForCharacter(MapObject character) => WalkableTilesForCharacter.Clear();

    // This page has no shop, polled input, tips or second interface, so these four have nothing to do.
    public static void UpdateShop(float timeElapsed, float timeElapsedStart) { }

    public static void UpdateInput(float timeElapsed, float timeElapsedStart) { }

    public static void ShowTip(string tipMessage) { }

    public static void ToggleActiveInterface(GameInterfaceId id) { }
}
