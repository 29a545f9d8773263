namespace Engine.Particles;

public enum Facing
{
    Camera,

    /// <summary>Lying level, as a mark on the ground.</summary>
    Ground,

    /// <summary>Drawn out along its flight; the sprite's right end leads.</summary>
    Flight,
}

/// <summary>
/// One layer of an effect: when its particles are born, how they fly and how they look. Lengths are in metres at scale 1.
/// An array holds values spread evenly over a particle's life.
/// </summary>
public sealed class Emitter : Asset
{
    /// <summary>Each particle takes one at random.</summary>
    public required Sprite[] Sprites { get; init; }

    /// <summary>Particles born at once at the start of each loop.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles born for each metre that the system moves.</summary>
    public float RatePerMetre { get; init; }

    /// <summary>Seconds from its birth until a particle appears.</summary>
    public Between Delay { get; init; }

    public Between Lifetime { get; init; } = 1;

    /// <summary>The middle of the birthplace, in the system's space.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>How far from the middle a particle starts, along its direction.</summary>
    public Between Radius { get; init; }

    /// <summary>Degrees of a particle's direction: 0 is a level ring, 90 is straight up.</summary>
    public Between Elevation { get; init; } = (-90, 90);

    /// <summary>Takes the system's forward axis for up: for muzzles and exhausts.</summary>
    public bool AimsForward { get; init; }

    public Between Speed { get; init; }

    /// <summary>How quickly speed is lost, per second. Without acceleration a particle flies speed ÷ drag metres.</summary>
    public float Drag { get; init; }

    /// <summary>Gravity, lift and wind, in world space.</summary>
    public Vector3 Acceleration { get; init; }

    /// <summary>Particles come to rest at the height at which the system was.</summary>
    public bool Lands { get; init; }

    /// <summary>Particles move with the system instead of staying behind.</summary>
    public bool Follows { get; init; }

    public Facing Facing { get; init; }

    /// <summary>Half a particle's width.</summary>
    public Between Size { get; init; } = 1;

    /// <summary>Height over width. In flight, the seconds of travel that the length shows.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>The most that a particle starts turned either way, in degrees. Sprites with baked light bear little.</summary>
    public float Tilt { get; init; } = 25;

    /// <summary>The most that a particle turns either way, in degrees per second.</summary>
    public float Spin { get; init; }

    /// <summary>Metres towards the camera, to order the layers of one effect.</summary>
    public float Prominence { get; init; }

    public float[] Growth { get; init; } = [1];

    public float[] Opacity { get; init; } = [1, 1, 0];

    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>From 0 (only its colour) through red and orange to 1 (white hot).</summary>
    public float[] Fire { get; init; } = [0];

    /// <summary>The share of fire lost by particles at the rim of the effect as the camera sees it; they also go behind the rest.</summary>
    public float RimCooling { get; init; }

    /// <summary>Infrared brightness without fire. A particle with none does not show in infrared.</summary>
    public float[] Heat { get; init; } = [0.5f];

    /// <summary>0 covers what is behind; 1 only adds light.</summary>
    public float Additive { get; init; }

    /// <summary>The opacity of the shadow that each particle casts on the ground.</summary>
    public float Shadow { get; init; }

    internal float LongestStay => Delay.Max + Lifetime.Max;
}
