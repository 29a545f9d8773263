/*
 * Paints a sprite or shape in stages: Paint settles the area and gets a picture from the atlas,
 * PaintFilled narrows the result with cuts, and PaintWhole lays down the shape, the single quad or
 * the nine slices. A shine sends the same area and picture through PaintFilled again, so the fill
 * limits it too. Cuts pile up on the shared painter, so each method that adds some sets CutCount
 * back. Pointer hits ignore the fill.
 */
namespace Engine.Interface;

/// <summary>Shows a sprite, or else a shape, plain or covered with a texture.</summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// In pixels along the longer side; a sprite without a border that shows larger than this is
    /// stretched from a smaller picture.
    /// </summary>
    private const float LargestPicture = 1536f;

    public Image() => CatchesPointer = true;

    /// <summary>A sprite with a border is sliced: only its middle stretches.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Drawn as it is, without a copy in the atlas: for a camera's picture or a large one.</summary>
    public Texture? Texture { get; set; }

    public Shape Shape { get; set; }

    /// <summary>Above 0, only a line this wide is drawn, inside the shape's edge.</summary>
    public float LineWidth { get; set; }

    public bool KeepsAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>
    /// NaN fails the comparison and so becomes 0, like negative values.
    /// </summary>
    public float FillAmount { get; set => field = value > 0f ? MathF.Min(value, 1f) : 0f; } = 1f;

    /// <summary>The pointer passes through the sprite's pixels that are less opaque than this.</summary>
    public float AlphaHitThreshold { get; set; }

    private Rect Area
    {
        get
        {
            var rect = RectTransform.Rect;
            if (!KeepsAspect || Sprite is null)
                return rect;

            // The smaller ratio makes the whole sprite fit: 100 x 50 in a rect of 200 x 200 gives
            // 200 x 100, centred.
            var size = Sprite.Rect.Size * MathF.Min(rect.Width / Sprite.Rect.Width, rect.Height / Sprite.Rect.Height);
            return new Rect(rect.Center - size / 2f, size);
        }
    }

    internal override bool Catches(Vector2 localPoint)
    {
        if (!base.Catches(localPoint))
            return false;

        if (AlphaHitThreshold <= 0f || Sprite is null)
            return true;

        var pixel = Sprite.Rect.Min + (localPoint - Area.Min) / Area.Size * Sprite.Rect.Size;
        // The area is tested first, so a point in the margin left by KeepsAspect never looks up a
        // pixel.
        return Area.Contains(localPoint) && Sprite.Texture[(int)pixel.X, (int)pixel.Y].A / 255f >= AlphaHitThreshold;
    }

    internal override void Paint(Painter painter)
    {
        var area = Area;
        if (area.Width <= 0f || area.Height <= 0f || FillAmount <= 0f)
            return;

        var picture = Sprite is null ? default : PictureOf(Sprite, painter, ref area);
        PaintFilled(painter, area, picture);
        // The shine must come last, because Light stays set on the painter until the next Begin.
        if (Transform.Active<ShineEffect>() is { Progress: < 1f } shine)
            PaintShine(painter, area, picture, shine);
    }

    private AtlasEntry PictureOf(Sprite sprite, Painter painter, ref Rect area)
    {
        // Borders are drawn at one unit to a sprite pixel, so a sliced sprite needs its own size
        // in screen pixels, however large the area.
        var pixels = (sprite.Border == Vector4.Zero ? area.Size : sprite.Rect.Size) * painter.Scale;
        var longest = MathF.Max(pixels.X, pixels.Y);

        // Enlarging adds no detail to a bitmap, so the graphics card may as well do it.
        var native = MathF.Max(sprite.Rect.Width, sprite.Rect.Height);
        if (!sprite.Texture.IsVector && longest > native && native <= LargestPicture)
            return painter.Atlas.Sprite(sprite, (int)sprite.Rect.Width, (int)sprite.Rect.Height, painter.IsGrey).ForStretching();

        // HoldsStill stands first because it also records the size for the next comparison. While
        // the size changes, a 200 x 100 sprite shown 100 pixels wide gets the stock size 107.6,
        // hence a picture of 108 x 54.
        if (!HoldsStill(pixels) || longest > LargestPicture)
        {
            pixels = sprite.Rect.Size * MathF.Min(NextStockSize(longest), LargestPicture) / native;
        }
        else if (sprite.Border == Vector4.Zero)
        {
            // Whole pixels in position and size let the picture's pixels fall one to one on the
            // screen's. Sliced sprites are snapped in PaintSlices instead.
            area = new Rect(painter.Snap(area.Min), Vector2.Round(pixels) / painter.Scale);
        }

        pixels = Vector2.Max(Vector2.One, Vector2.Round(pixels));
        return painter.Atlas.Sprite(sprite, (int)pixels.X, (int)pixels.Y, painter.IsGrey);
    }

    /// <summary>Paints twice more as light, for the rising and the falling half of the band.</summary>
    private void PaintShine(Painter painter, Rect area, in AtlasEntry picture, ShineEffect shine)
    {
        var half = area.Width * shine.Width / 2f;
        var slant = new Vector2(1f, -0.4f);
        // The band's edges lean by 0.4 of the height, 0.2 to either side of the centre. With an
        // area of 100 x 50 and a width of 0.3, travel is 50 + 15 + 10 = 75, which just hides the
        // band at both ends.
        var travel = area.Width / 2f + half + area.Height * 0.2f;
        var middle = area.Center + new Vector2(float.Lerp(-travel, travel, shine.Progress), 0f);
        var cuts = painter.CutCount;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            painter.Cut(middle, slant * side);
            // This cut lies on the band's outer edge and faces the middle. Dividing the normal by
            // half makes the ramp run from 0 at that edge to 1 at the middle.
            painter.Light = (painter.Cut(middle + new Vector2(side * half, 0f), slant * -side / half), shine.Brightness);
            PaintFilled(painter, area, picture);
            painter.CutCount = cuts;
        }
    }

    private void PaintFilled(Painter painter, Rect area, in AtlasEntry picture)
    {
        var cuts = painter.CutCount;
        if (FillAmount >= 1f)
        {
            PaintWhole(painter, area, picture);
        }
        else if (FillMethod is FillMethod.Clockwise or FillMethod.CounterClockwise)
        {
            // Two cuts enclose half a turn at most.
            var turn = FillMethod == FillMethod.Clockwise ? 1f : -1f;
            // A fill of 0.75 takes two passes, 0 to 0.5 and 0.5 to 0.75. In each, one cut keeps
            // what lies ahead of the starting hand and the other what lies behind the final hand.
            for (var from = 0f; from < FillAmount; from += 0.5f)
            {
                painter.Cut(area.Center, Onwards(from, turn));
                painter.Cut(area.Center, -Onwards(MathF.Min(FillAmount, from + 0.5f), turn));
                PaintWhole(painter, area, picture);
                // Without this the second half turn would also be held to the first one's cuts,
                // and nothing would remain.
                painter.CutCount = cuts;
            }
        }
        else
        {
            var growth = FillMethod switch
            {
                FillMethod.LeftToRight => Vector2.UnitX,
                FillMethod.RightToLeft => -Vector2.UnitX,
                FillMethod.BottomToTop => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            // At 0.25 from the left, the cut lies a quarter of the width left of the centre and
            // keeps what is further left.
            painter.Cut(area.Center + growth * area.Size * (FillAmount - 0.5f), -growth);
            PaintWhole(painter, area, picture);
            painter.CutCount = cuts;
        }
    }

    /// <summary>The way a clock hand moves after a share of its turn.</summary>
    private static Vector2 Onwards(float share, float turn) => new(turn * MathF.Cos(share * MathF.Tau), -MathF.Sin(share * MathF.Tau));

    private void PaintWhole(Painter painter, Rect area, in AtlasEntry picture)
    {
        if (Sprite is null)
        {
            painter.Draw(Shape, area, LineWidth, Texture);
        }
        else if (Sprite.Border == Vector4.Zero)
        {
            painter.Quad(area.Min, area.Max, picture.UvMin, picture.UvMax);
        }
        else
        {
            PaintSlices(painter, area, picture, Sprite);
        }
    }

    private static void PaintSlices(Painter painter, Rect area, in AtlasEntry picture, Sprite sprite)
    {
        var (low, high) = (new Vector2(sprite.Border.X, sprite.Border.Y), new Vector2(sprite.Border.Z, sprite.Border.W));
        // Borders too big for the area shrink on that axis alone: 30 + 30 in a width of 40 become
        // 20 + 20. The lower limit of 1 avoids dividing by zero where an axis has no border.
        var fit = Vector2.Min(Vector2.One, area.Size / Vector2.Max(low + high, Vector2.One));
        var uvPerPixel = (picture.UvMax - picture.UvMin) / sprite.Rect.Size;
        // Neighbouring slices share these snapped lines, so no gap opens between them.
        ReadOnlySpan<Vector2> at =
            [painter.Snap(area.Min), painter.Snap(area.Min + low * fit), painter.Snap(area.Max - high * fit), painter.Snap(area.Max)];
        ReadOnlySpan<Vector2> uv = [picture.UvMin, picture.UvMin + low * uvPerPixel, picture.UvMax - high * uvPerPixel, picture.UvMax];
        for (var i = 0; i < 9; i++)
        {
            // Rows run from the bottom up: slice 5 gives y = 1 and x = 2, the right end of the
            // middle row.
            var (y, x) = Math.DivRem(i, 3);
            painter.Quad(new(at[x].X, at[y].Y), new(at[x + 1].X, at[y + 1].Y), new(uv[x].X, uv[y].Y), new(uv[x + 1].X, uv[y + 1].Y));
        }
    }
}
