namespace Vellmoor.Core;

/// <summary>The pending scene change, which the scene switcher carries out once the screen is black.</summary>
public static class PresentationData
{
    public static PresentationStateId State { get; set; }
}
