using Engine.Rendering.Drawing;

namespace Engine.Rendering;

/// <summary>A view of the world along its object's forward axis, onto the screen or into a texture.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Active = [];

    static Camera() => Statics.OnReset(Active.Clear);

    /// <summary>The first working camera marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => Active.Find(static camera => camera.IsMain);

    /// <summary>The one camera that the screen shows: of those without a texture the highest in priority, the main one or else the first.</summary>
    public static Camera? OnScreen
    {
        get
        {
            var shown = Main is { TargetTexture: null } main ? main : null;
            foreach (var camera in Active)
            {
                if (camera.TargetTexture is null && (shown is null || camera.Priority > shown.Priority))
                    shown = camera;
            }

            return shown;
        }
    }

    /// <summary>The enabled cameras on active objects.</summary>
    public static IReadOnlyList<Camera> All => Active;

    public bool IsMain { get; set; }

    /// <summary>Lets a camera take the screen over from the main one.</summary>
    public int Priority { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearPlane { get; set; } = 0.5f;

    public float FarPlane { get; set; } = 1000;

    /// <summary>What a camera shows where nothing is drawn, until it is told otherwise.</summary>
    public static readonly Color DefaultBackgroundColor = new(0.043f, 0.063f, 0.078f, 1);

    public Color BackgroundColor { get; set; } = DefaultBackgroundColor;

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the screen that is drawn to, from 0 to 1. A texture is always filled whole.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Width over height. It follows <see cref="PixelRect"/> until it is set.</summary>
    public float Aspect { get => _aspect > 0 ? _aspect : PixelRect.Width / MathF.Max(1, PixelRect.Height); set => _aspect = value; }

    /// <summary><see cref="Viewport"/> in pixels.</summary>
    public Rect PixelRect
    {
        get => TargetTexture is { } texture
            ? new Rect(0, 0, texture.Width, texture.Height)
            : new Rect(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);
        set => Viewport = new Rect(value.X / Screen.Width, value.Y / Screen.Height, value.Width / Screen.Width, value.Height / Screen.Height);
    }

    [Authored] private float _aspect;
    private Viewpoint? _viewpoint;

    /// <summary>Whether any of the box lies in view, hidden or not.</summary>
    public bool Sees(Bounds box)
    {
        (_viewpoint ??= new Viewpoint()).Follow(this);
        return _viewpoint.Sees(box);
    }

    /// <summary>x and y from 0 to 1 across the view; z is the distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var half = HalfSizeAt(local.Z);
        return half.Y == 0 ? new Vector3(0.5f, 0.5f, local.Z) : new Vector3(local.AsVector2() / half / 2 + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + Vector3.Transform(new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfSizeAt(point.Z), point.Z), Transform.Rotation);

    /// <summary>x and y in pixels from the bottom left; z as in <see cref="WorldToViewport"/>.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var (view, pixels) = (WorldToViewport(point), PixelRect);
        return new Vector3(pixels.X + view.X * pixels.Width, pixels.Y + view.Y * pixels.Height, view.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(new Vector3(ScreenToViewport(point.AsVector2()), point.Z));

    public Vector2 ScreenToViewport(Vector2 point)
    {
        var pixels = PixelRect;
        return new Vector2((point.X - pixels.X) / pixels.Width, (point.Y - pixels.Y) / pixels.Height);
    }

    /// <summary>The ray from the near plane through a point of the view.</summary>
    public Ray ViewportToRay(Vector2 point)
    {
        var direction = Orthographic ? Vector3.UnitZ : Vector3.Normalize(new Vector3((point * 2 - Vector2.One) * HalfSizeAt(1), 1));
        return new Ray(ViewportToWorld(new Vector3(point, NearPlane)), Vector3.Transform(direction, Transform.Rotation));
    }

    public Ray ScreenToRay(Vector2 point) => ViewportToRay(ScreenToViewport(point));

    /// <summary>False only when a sphere is certainly out of view.</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        var local = Transform.InverseTransformDirection(center - Transform.Position);
        return local.Z > -radius && Vector2.LessThanAll(Vector2.Abs(local.AsVector2()), HalfSizeAt(local.Z + radius) + new Vector2(radius));
    }

    /// <summary>Half the width and height of the view at a distance.</summary>
    public Vector2 HalfSizeAt(float distance)
    {
        var halfAngle = float.DegreesToRadians(Math.Clamp(FieldOfView, 0.01f, 179)) / 2;
        return new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : distance * MathF.Tan(halfAngle));
    }

    protected override void OnActivate() => Active.Add(this);

    protected override void OnDeactivate() => Active.Remove(this);
}
