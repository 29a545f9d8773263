namespace Engine.Raylib.Gpu;

/// <summary>Each flag is a macro of its name in capitals. A software renderer pays for every instruction, so variants leave out what is off.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Infrared = 1,
    Shadows = 2,
    Textured = 4,
    Detail = 8,
    Water = 16,
    HeatMap = 32,
    Smoothed = 64,
    Bloom = 128,
    Lens = 256,

    /// <summary>The geometry is placed by its matrix, rather than being in the world already.</summary>
    Placed = 512,

    /// <summary>The post effects read the world's picture pixel for pixel: no render scale and no lens.</summary>
    PixelForPixel = 1024,

    /// <summary>Point lights reach what is drawn; the setting's y counts them and its z picks them from the frame's, two bits each.</summary>
    Lamps = 2048,

    /// <summary>The colours are adjusted; without it, they are left as they are.</summary>
    Graded = 4096,

    /// <summary>The post effects' vignette tints the corners. The picture's own slight darkening towards them is always there.</summary>
    Vignette = 8192,
}
