namespace Testing;

/// <summary>The few things that a test of drawing needs.</summary>
public static class DrawingStage
{
    /// <summary>A level square that faces up, two metres across.</summary>
    public static Mesh Tile { get; } = new()
    {
        Positions = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>Looks straight down on the origin from 50 m with +z at the top, and sees 20 m to the top and bottom.</summary>
    public static Camera Overhead(RenderTexture? target = null)
    {
        var camera = new Camera { IsMain = target is null, FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(0.4f)), TargetTexture = target };
        Scenes.Spawn(new SceneObject("Camera").At(0, 50, 0).Turned(90, 0, 0).With(camera));
        return camera;
    }

    public static MeshRenderer Put(Vector3 position, float scale = 1, bool isStatic = false, Material? material = null)
    {
        var renderer = new MeshRenderer { Mesh = Tile, IsStatic = isStatic, SharedMaterial = material ?? Material.Lit };
        Scenes.Spawn(new SceneObject("Tile").At(position).Scaled(scale).With(renderer));
        return renderer;
    }
}
