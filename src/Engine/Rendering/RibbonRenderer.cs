using Engine.Rendering.Drawing;

namespace Engine.Rendering;

/// <summary>A band along a row of points that always shows its face to the camera.</summary>
public abstract class RibbonRenderer() : Renderer(Material.Transparent)
{
    /// <summary>Stretched along the band; without one, the material's texture is used.</summary>
    public Sprite? Sprite { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Above 0, the most of the view's height that the width may take, so that a shot fired past the camera stays a streak.</summary>
    public float MaxScreenWidth { get; set; }

    /// <summary>How many times the texture is laid along the band and across it; a repeating one then shows dashes.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public override Bounds Bounds
    {
        get
        {
            Vector3 min = Length > 0 ? PointAt(0).Position : Transform.Position, max = min;
            for (var i = 1; i < Length; i++)
                (min, max) = (Vector3.Min(min, PointAt(i).Position), Vector3.Max(max, PointAt(i).Position));
            return new Bounds((min + max) / 2, (max - min + new Vector3(MathF.Max(StartWidth, EndWidth) * WidthScale)) / 2);
        }
    }

    /// <summary>The number of points.</summary>
    protected abstract int Length { get; }

    protected virtual float WidthScale => 1;

    /// <summary>A point in world space, and how far it is from the start (0) to the end (1).</summary>
    protected abstract (Vector3 Position, float Along) PointAt(int index);

    public override void Draw(DrawList list)
    {
        if (Length < 2)
            return;

        var bounds = Bounds;
        if (!list.View.Sees(bounds))
            return;

        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        var strip = list.Blended.AddStrip(Length, Sprite?.Texture ?? SharedMaterial.Texture, SortingOrder, bounds.Center);
        for (var i = 0; i < Length; i++)
        {
            var (position, along) = PointAt(i);
            Vector3 before = PointAt(Math.Max(0, i - 1)).Position, after = PointAt(Math.Min(Length - 1, i + 1)).Position;
            var halfWidth = float.Lerp(StartWidth, EndWidth, along) * WidthScale / 2;
            if (MaxScreenWidth > 0)
                halfWidth = MathF.Min(halfWidth, MathF.Max(0, list.View.HeightAt(position)) * MaxScreenWidth / 2);

            var side = Vector3.Cross(after - before, list.View.DirectionTo(position)).Normalized * halfWidth;
            var u = uv.X + uv.Width * along * TextureScale.X;
            var tint = Tint.Of(SharedMaterial, Color.Lerp(StartColor, EndColor, along));

            // Brought forward so that a band lying on the ground is not half buried.
            strip[i * 2] = tint.Vertex(list.View.BringForward(position - side, halfWidth * 2), new Vector2(u, uv.Y));
            strip[i * 2 + 1] = tint.Vertex(list.View.BringForward(position + side, halfWidth * 2), new Vector2(u, uv.Y + uv.Height * TextureScale.Y));
        }
    }
}
