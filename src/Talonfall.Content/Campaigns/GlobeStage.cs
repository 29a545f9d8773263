using Keel.Cameras;
using SkiaSharp;
using Talonfall.Content.Models;
using Talonfall.Content.Screens.Kit;
using Talonfall.Globe;
using Talonfall.Scenery;

namespace Talonfall.Content.Campaigns;

/// <summary>The globe with its markers, the route, the aircraft and the camera that rides above it.</summary>
public static class GlobeStage
{
    private const float Radius = 1.335f, RouteRadius = 1.35f;

    /// <summary>Out of the cameras' range of the battlefield.</summary>
    private static readonly Vector3 Place = new(0f, 1300f, 0f);

    private static readonly Vector2 HomeBase = new(38f, -26f);

    private static Sprite Dash => field ??= new Sprite(Tiling(Texture.Paint(32, 8, canvas => canvas.DrawRect(0f, 0f, 19f, 8f, White(0f)))));

    private static Sprite Beacon => field ??= new Sprite(Texture.Paint(128, 128, canvas =>
    {
        canvas.DrawCircle(64f, 64f, 58f, White(5f));
        canvas.DrawCircle(64f, 64f, 32f, White(3f));
        canvas.DrawCircle(64f, 64f, 12f, White(0f));
    }));

    public static SceneObject Build()
    {
        var globe = new SceneObject("Globe").Containing(
            Earth().As(out var earth),
            Pivot("Origin Pivot", HomeBase, Marker(Palette.Teal, 0.045f).As(out var origin)),
            Pivot("Target Pivot", Vector2.Zero, Marker(Palette.Amber, 0.09f).As(out var target)),
            new SceneObject("Route").With(Route(), out var route),
            Pivot("Plane Pivot", HomeBase,
                new SceneObject("Plane Rotation").At(0f, 0f, RouteRadius).Containing(Plane().As(out var plane)),
                Viewpoint()));

        return new SceneObject("Earth Animation").At(Place).Containing(globe).With(new EarthAnimation
        {
            earth = earth.Transform,
            origin = origin.Transform,
            target = target.Transform,
            plane = plane.Transform,
            lineRenderer = route,
            lineResolution = 24,
            sphereRadius = RouteRadius,
            nextView = "Loadout",

            // Two and a half seconds in all: the player comes this way before every mission.
            initialDelay = 0.15f,
            flightZoomDelay = 0.15f,
            flightDelay = 0.15f,
            flightDuration = 1.5f,
            finalZoomDelay = 1.3f,
            initialZoom = -3.6f,
            flightZoom = -4.6f,
            finalZoom = -2.7f,
        });
    }

    private static SceneObject Earth() => new SceneObject("Earth").Scaled(Radius)
        .With(Unlit(Chart.Sphere, Chart.Map))
        .Containing(new SceneObject("Lines").With(Unlit(Chart.Lines, null)));

    private static MeshRenderer Unlit(Mesh mesh, Texture? texture) =>
        new() { Mesh = mesh, SharedMaterial = new Material(Surface.Unlit) { Texture = texture }, CastsShadows = false };

    private static SceneObject Pivot(string name, Vector2 place, params IEnumerable<SceneObject> riders)
    {
        var pivot = new SceneObject(name).Containing(riders);
        pivot.Transform.LocalEulerAngles = Chart.TurnTo(place);
        return pivot;
    }

    private static SceneObject Marker(Color color, float size) =>
        new SceneObject("Marker").At(0f, 0f, RouteRadius).Scaled(size).With(new SpriteRenderer { Sprite = Beacon, Color = color });

    private static LineRenderer Route() =>
        new() { Sprite = Dash, StartWidth = 0.008f, EndWidth = 0.008f, StartColor = Palette.Teal, EndColor = Palette.Amber };

    private static SceneObject Plane()
    {
        var plane = Aircraft.Gunship.Build("Plane").At(0f, 0.05f, 0f).Scaled(0.0052f);
        var livery = new Material { Emits = true, Emission = Color.Hex(0x4C5254) };
        foreach (var part in plane.FindAllInChildren<MeshRenderer>(includeInactive: true))
            (part.CastsShadows, part.SharedMaterial) = (false, livery);
        foreach (var propeller in plane.Transform.Children)
            propeller.Owner.With(new ConstantRotate { axis = Vector3.Forward, speed = 1400f, relative = true });
        return plane;
    }

    // Looks back at the centre, so the spring's distance is measured from there.
    private static SceneObject Viewpoint() => CameraRecipes.VirtualCamera(
            EarthAnimation.CameraName, new BaseVirtualCamera { targetType = BaseVirtualCamera.TargetType.Manual, instantBlend = true }, fieldOfView: 30f)
        .Turned(0f, 180f, 0f);

    private static SKPaint White(float lineWidth) => new() { Color = SKColors.White, IsAntialias = true, IsStroke = lineWidth > 0f, StrokeWidth = lineWidth };

    private static Texture Tiling(Texture texture)
    {
        texture.Repeats = true;
        return texture;
    }
}
