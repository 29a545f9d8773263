using Engine.Particles;
using Engine.Rendering.Drawing;

namespace Engine.Rendering;

/// <summary>A mark that lies level at its object's position, however the object is turned, under all other blended things.</summary>
public sealed class Decal() : Renderer(Material.Transparent)
{
    private const float FadeInSeconds = 0.15f;
    private const float FadeOutSeconds = 3;

    private float _age;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Metres across at scale 1.</summary>
    public float Size { get; set; } = 1;

    /// <summary>Seconds after which the mark has faded and its <see cref="StopAction"/> is taken; 0 keeps it.</summary>
    public float Lifetime { get; set; }

    /// <summary>What becomes of the object once the mark has faded: by default it is destroyed.</summary>
    public StopAction StopAction { get; set; } = StopAction.Destroy;

    /// <summary>Raised when the mark has faded, if its <see cref="StopAction"/> is <see cref="StopAction.Callback"/>.</summary>
    public event Action? Stopped;

    /// <summary>Seconds in which its infrared glow falls to the air's temperature; 0 keeps the material's heat.</summary>
    public float CoolingTime { get; set; }

    public override Bounds Bounds => new(Transform.Position, new Vector3(Width, 0, Width) / 2);

    private float Width => Size * Transform.LocalToWorld.X.Length();

    public override void Draw(DrawList list)
    {
        var centre = Transform.Position;
        var radius = Width / 2;
        if (Sprite is null || !list.View.Sees(centre, radius * 1.5f))
            return;

        var tint = Tint.Of(SharedMaterial, Color);
        if (Lifetime > 0)
            tint = tint.Faded(Math.Clamp(MathF.Min(_age / FadeInSeconds, (Lifetime - _age) / FadeOutSeconds), 0, 1));
        if (CoolingTime > 0)
            tint = tint with { Heat = float.Lerp(tint.Heat, 0.2f, MathF.Min(1, _age / CoolingTime)) };

        // Turned by its position, so that no two marks look alike.
        var quad = Quad.Level(centre, radius, centre.X * 12.9f + centre.Z * 7.3f);
        list.Blended.AddQuad(list.View.BringForward(quad, 0.3f), Sprite, tint, BlendedQueue.GroundOrder + SortingOrder);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        _age = 0;
    }

    protected internal override void OnFrame()
    {
        var wasShowing = _age < Lifetime;
        _age += Time.Delta;
        if (Lifetime <= 0 || !wasShowing || _age < Lifetime)
            return;

        StopAction.TakeOn(Owner, Stopped);
    }
}
