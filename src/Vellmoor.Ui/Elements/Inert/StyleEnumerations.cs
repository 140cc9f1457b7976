namespace Vellmoor.Ui.Elements;

/// <summary>Accepted in mark-up; a text always wraps.</summary>
public enum TextWrapping
{
    NoWrap = 1,
    Wrap = 2,
}

/// <summary>Accepted in mark-up; the lines of a text always start at its left edge.</summary>
public enum TextAlignment
{
    Center,
    Left,
    Right,
    Justify,
}

/// <summary>Where a tile brush's picture sits across.</summary>
public enum AlignmentX
{
    Left,
    Center,
    Right,
}

/// <summary>Where a tile brush's picture sits from top to bottom.</summary>
public enum AlignmentY
{
    Top,
    Center,
    Bottom,
}

/// <summary>How a bitmap is to be created.</summary>
public enum BitmapCreateOptions
{
    None = 0,
    DelayCreation = 2,
    IgnoreImageCache = 8,
}

/// <summary>When a button counts as clicked.</summary>
public enum ClickMode
{
    Release,
    Press,
    Hover,
}

/// <summary>When a scroll bar shows.</summary>
public enum ScrollBarVisibility
{
    Disabled,
    Auto,
    Hidden,
    Visible,
}

/// <summary>How a gradient goes on beyond its ends.</summary>
public enum GradientSpreadMethod
{
    Pad,
    Reflect,
    Repeat,
}

/// <summary>The coordinates in which a gradient is given.</summary>
public enum BrushMappingMode
{
    Absolute,
    RelativeToBoundingBox,
}

/// <summary>The colour space in which a gradient blends.</summary>
public enum ColorInterpolationMode
{
    ScRgbLinearInterpolation,
    SRgbLinearInterpolation,
}

/// <summary>A direction through a text.</summary>
public enum LogicalDirection
{
    Backward,
    Forward,
}

/// <summary>The reading direction of a run.</summary>
public enum FlowDirection
{
    LeftToRight,
    RightToLeft,
}

/// <summary>What a timeline does at its end.</summary>
public enum FillBehavior
{
    HoldEnd,
    Stop,
}
