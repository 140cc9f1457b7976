namespace Vellmoor.Core.Rules.Turn;

public partial class AppFunctions
{
    private static readonly HeroVisibility Visibility = new();

    public static void ComputeHeroVisibility(Variables variablesInput)
    {
        if (variablesInput.ObjectSlot1 is MapArea area)
        {
            Visibility.Compute(area);
        }
    }
}
