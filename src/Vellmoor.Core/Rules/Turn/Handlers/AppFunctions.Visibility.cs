/*
 * Recomputes what the heroes can see on the map in ObjectSlot1; any other slot content is ignored.
 */
namespace Vellmoor.Core.Rules.Turn;

public partial class AppFunctions
{
    private static readonly HeroVisibility _visibility = new();

    public static void ComputeHeroVisibility(Variables variablesInput)
    {
        if (variablesInput.ObjectSlot1 is MapArea area)
        {
            _visibility.Compute(area);
        }
    }
}
