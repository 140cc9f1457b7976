namespace Vellmoor.Ui.Elements;

/// <summary>A collapsed element and its subtree take no part in layout, input or drawing.</summary>
public enum Visibility
{
    Visible,
    Collapsed,
}

/// <summary>Where an element sits across its parent's width.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
    Stretch,
}

/// <summary>Where an element sits across its parent's height.</summary>
public enum VerticalAlignment
{
    Top,
    Center,
    Bottom,
    Stretch,
}

/// <summary>The direction in which a stack grows.</summary>
public enum Orientation
{
    Vertical,
    Horizontal,
}

/// <summary>How a picture fits its rectangle.</summary>
public enum Stretch
{
    None,
    Fill,
    Uniform,
    UniformToFill,
}

/// <summary>The family of bitmap fonts in which a text is drawn.</summary>
public enum EngineFontType
{
    Normal,
    TextEffect,
    OrangeFont,
}
