namespace Vellmoor.Ui.Elements;

/// <summary>Marks an element as having an effect; a text that has one is drawn in a shadowed font.</summary>
public class Effect;

/// <summary>The effect that asks for a shadow. The shadow itself is baked into the font.</summary>
public class DropShadowEffect : Effect
{
    public double BlurRadius { get; set; }
    public Color Color { get; set; }
    public double Direction { get; set; }
    public double Opacity { get; set; }
    public double ShadowDepth { get; set; }
}
