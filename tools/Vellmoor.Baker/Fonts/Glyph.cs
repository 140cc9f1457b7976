using SkiaSharp;

namespace Vellmoor.Baker.Fonts;

/// <summary>One character's outline in a cell that advances the pen as the typeface intends.</summary>
internal sealed class Glyph
{
    private const float EdgeRoom = 0.3f;
    private const float LeastTailRoom = 4;
    private const float UnderlineDrop = 3;
    private const float UnderlineWeight = 1.6f;

    private static readonly SKColor _ink = new(0x12, 0x0E, 0x17);
    private static readonly SKColor[] _gold = [new(0xFF, 0xF8, 0xD4), new(0xFC, 0xD8, 0x6C), new(0xE6, 0x9C, 0x2C)];

    private readonly FontRecipe _recipe;
    private readonly SKPath _shape;

    public Glyph(FontRecipe recipe, SKFont font, char character)
    {
        _recipe = recipe;
        var text = char.IsControl(character) || !font.ContainsGlyph(character) ? "?" : character.ToString();
        var advance = font.MeasureText(text);
        var (near, far) = (recipe.Outline + EdgeRoom, recipe.Outline + EdgeRoom + recipe.Shadow);
        _shape = font.GetTextPath(text, new SKPoint(0, recipe.Baseline));
        var tailRoom = new SKSize(recipe.Overlap - near - far, recipe.CellHeight - far - recipe.Baseline);
        _shape = ShortenTail(_shape, new SKPoint(advance, recipe.Baseline), tailRoom);

        // The pen moves by the cell; ink that reaches past it, such as an italic f's, hangs over the neighbours.
        var ink = _shape.TightBounds;
        var pitch = advance + recipe.Tracking + recipe.Overlap;
        PenWidth = (int)MathF.Round(pitch);
        var origin = Math.Min(recipe.Outline + 1, recipe.Overlap / 2) + (PenWidth - pitch + recipe.Tracking) / 2;
        LeftOverhang = (int)MathF.Ceiling(Math.Max(0, near - origin - ink.Left));
        RightOverhang = (int)MathF.Ceiling(Math.Max(0, origin + ink.Right + far - PenWidth));

        // A tall accent squeezes its letter towards the baseline, which must not move.
        var scaleY = ink.Top < near ? (recipe.Baseline - near) / (recipe.Baseline - ink.Top) : 1;
        var shiftY = recipe.Baseline * (1 - scaleY);
        _shape.Transform(SKMatrix.CreateScaleTranslation(1, scaleY, LeftOverhang + origin, shiftY));
    }

    /// <summary>The width of the pen's cell, which the game slides back over its neighbour by the overlap.</summary>
    public int PenWidth { get; }

    /// <summary>How far the ink reaches left of the pen's cell.</summary>
    public int LeftOverhang { get; }

    /// <summary>How far the ink reaches right of the pen's cell.</summary>
    public int RightOverhang { get; }

    /// <summary>The whole cell as the game draws it: the pen's, with the overhangs on either side.</summary>
    public int CellWidth => LeftOverhang + PenWidth + RightOverhang;

    /// <summary>Draws the glyph in a cell whose top left corner is the origin.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (_recipe.Outline > 0)
        {
            using var outline = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 2 * _recipe.Outline,
                StrokeJoin = SKStrokeJoin.Round,
                Color = _ink,
                ImageFilter = SKImageFilter.CreateDropShadow(
                    _recipe.Shadow / 2, _recipe.Shadow, _recipe.Shadow / 3, _recipe.Shadow / 3, _ink.WithAlpha(150)),
            };
            canvas.DrawPath(_shape, outline);
        }

        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White, Shader = Gilding() };
        if (_recipe.IsUnderlined)
        {
            DrawUnderline(canvas, fill);
        }

        canvas.DrawPath(_shape, fill);
    }

    // The bar spans the pen's cell, so that those of neighbours overlap without a seam.
    private void DrawUnderline(SKCanvas canvas, SKPaint fill)
    {
        var bar = SKRect.Create(LeftOverhang, _recipe.Baseline + UnderlineDrop, PenWidth, UnderlineWeight);
        using var edge = new SKPaint { IsAntialias = true, Color = _ink };
        canvas.DrawRect(SKRect.Inflate(bar, 0, 1), edge);
        canvas.DrawRect(bar, fill);
    }

    private SKShader? Gilding() => _recipe.IsGilded
        ? SKShader.CreateLinearGradient(
            new SKPoint(0, _recipe.Baseline - 0.7f * _recipe.Size),
            new SKPoint(0, _recipe.Baseline),
            _gold,
            SKShaderTileMode.Clamp)
        : null;

    /// <summary>Squeezes only what reaches too far right or down, such as a Q's tail.</summary>
    private static SKPath ShortenTail(SKPath shape, SKPoint knee, SKSize room)
    {
        var ink = shape.TightBounds;
        if (room.Width >= LeastTailRoom && ink.Right > knee.X + room.Width)
        {
            var squeeze = SKMatrix.CreateScale(room.Width / (ink.Right - knee.X), 1, knee.X, 0);
            shape = TransformPart(shape, ink with { Left = knee.X }, squeeze);
        }

        if (ink.Bottom > knee.Y + room.Height)
        {
            var squeeze = SKMatrix.CreateScale(1, room.Height / (ink.Bottom - knee.Y), 0, knee.Y);
            shape = TransformPart(shape, ink with { Top = knee.Y }, squeeze);
        }

        return shape;
    }

    private static SKPath TransformPart(SKPath shape, SKRect part, SKMatrix transform)
    {
        using var frame = SKPath.ParseSvgPathData($"M{part.Left} {part.Top}H{part.Right}V{part.Bottom}H{part.Left}Z");
        using var piece = shape.Op(frame, SKPathOp.Intersect);
        piece.Transform(transform);
        return shape.Op(frame, SKPathOp.Difference).Op(piece, SKPathOp.Union);
    }
}
