using Engine.Rendering.Drawing;

namespace Engine.Rendering;

/// <summary>Shows a sprite in the world, in its object's x-y plane or turned to the camera.</summary>
public sealed class SpriteRenderer() : Renderer(Material.Transparent)
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FacesCamera { get; set; }

    /// <summary>Drawn over the finished picture, sharp and in colour in both looks: for markers.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>Above 0, the sprite's height at scale 1 as a share of the view's height, at any distance and zoom.</summary>
    public float ScreenHeight { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var size = Sprite?.Size ?? default;
            var centre = size * (new Vector2(0.5f) - (Sprite?.Pivot ?? default));
            return new Bounds(new Vector3(centre, 0), new Vector3(size / 2, 0)).Transformed(Transform.LocalToWorld);
        }
    }

    public override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;

        var matrix = Transform.LocalToWorld;
        var view = list.View;
        var size = Sprite.Size;
        if (ScreenHeight > 0)
            size *= ScreenHeight * view.HeightAt(matrix.Translation) / size.Y;

        Vector3 right = matrix.X.AsVector3() * size.X, up = matrix.Y.AsVector3() * size.Y;
        if (FacesCamera)
            (right, up) = (view.Right * right.Length(), view.Up * up.Length());

        var centre = matrix.Translation + right * (0.5f - Sprite.Pivot.X) + up * (0.5f - Sprite.Pivot.Y);
        var radius = (right.Length() + up.Length()) / 2;
        if (!view.Sees(centre, radius))
            return;

        var quad = new Quad(centre, right / 2, up / 2);
        (IsOverlay ? list.Overlay : list.Blended).AddQuad(
            FacesCamera && !IsOverlay ? view.BringForward(quad, radius) : quad, Sprite, Tint.Of(SharedMaterial, Color), SortingOrder);
    }
}
