namespace Engine.Rendering;

/// <summary>One screen-wide effect of a <see cref="Volume"/>. Its default values change nothing.</summary>
public abstract class PostEffect
{
    /// <summary>An effect that is off leaves the picture to the volumes below it.</summary>
    public bool Overrides { get; set; } = true;
}

/// <summary>Makes bright places glow.</summary>
public sealed class Bloom : PostEffect
{
    public float Threshold { get; set; } = 0.9f;

    public float Intensity { get; set; }

    /// <summary>From 0 to 1: how far the glow spreads.</summary>
    public float Scatter { get; set; } = 0.7f;

    /// <summary>How strongly smudges on the lens catch the glow.</summary>
    public float DirtIntensity { get; set; }

    public Color Tint { get; set; } = Color.White;
}

/// <summary>Splits the colours towards the picture's edge.</summary>
public sealed class ChromaticAberration : PostEffect
{
    /// <summary>From 0 to 1.</summary>
    public float Intensity { get; set; }
}

/// <summary>Grades the picture's colours.</summary>
public sealed class ColorAdjustments : PostEffect
{
    /// <summary>In stops.</summary>
    public float PostExposure { get; set; }

    /// <summary>From -100 to 100.</summary>
    public float Contrast { get; set; }

    public Color ColorFilter { get; set; } = Color.White;

    /// <summary>In degrees.</summary>
    public float HueShift { get; set; }

    /// <summary>From -100 (grey) to 100.</summary>
    public float Saturation { get; set; }
}

/// <summary>Tints the picture's corners.</summary>
public sealed class Vignette : PostEffect
{
    public Color Color { get; set; } = Color.Black;

    public Vector2 Center { get; set; } = new(0.5f);

    /// <summary>From 0 to 1.</summary>
    public float Intensity { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Smoothness { get; set; } = 0.5f;
}

/// <summary>Bulges or pinches the picture.</summary>
public sealed class LensDistortion : PostEffect
{
    /// <summary>From -1 (pinched) to 1.</summary>
    public float Intensity { get; set; }

    public Vector2 Center { get; set; } = new(0.5f);

    /// <summary>Zooms the picture.</summary>
    public float Scale { get; set; } = 1;
}
