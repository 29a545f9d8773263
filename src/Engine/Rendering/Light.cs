namespace Engine.Rendering;

public enum LightKind
{
    /// <summary>Shines forward and casts the shadows. Of those on the layers that a camera sees, the last activated counts.</summary>
    Sun,

    /// <summary>Shines all round, up to its range.</summary>
    Point,
}

/// <summary>A source of light. A world without a sun has a warm one, 37 degrees high.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> Active = [];

    static Light() => Statics.OnReset(Active.Clear);

    internal static List<Light> All => Active;

    public LightKind Kind { get; set; }

    public Color Color { get; set; } = Lighting.DefaultSunColor;

    public float Intensity { get; set; } = 1;

    /// <summary>Metres that a point light reaches.</summary>
    public float Range { get; set; } = 10;

    public bool CastsShadows { get; set; } = true;

    protected override void OnActivate() => Active.Add(this);

    protected override void OnDeactivate() => Active.Remove(this);
}
