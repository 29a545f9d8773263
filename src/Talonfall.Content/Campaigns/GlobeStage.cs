/*
 * Assembles the globe scene as a tree of objects and hands its moving parts to one EarthAnimation.
 * Everything placed on the globe hangs from a pivot at its centre: the rider sits out along the
 * pivot's Z axis, and turning the pivot moves it over the map at a constant height. Build captures
 * the parts with As and With while the tree is built, then passes their transforms and the route's
 * line to the animation. The sprites are drawn from SVG on first use and kept for later builds.
 */
using Keel.Cameras;
using Talonfall.Content.Models;
using Talonfall.Content.Screens.Kit;
using Talonfall.Globe;
using Talonfall.Scenery;

namespace Talonfall.Content.Campaigns;

/// <summary>The globe with its markers, the route, the aircraft and the camera that rides above it.</summary>
public static class GlobeStage
{
    /// <summary>
    /// RouteRadius exceeds Radius by 0.015, which lifts markers and route off the globe. Change the
    /// two together, or they may sink into it or float.
    /// </summary>
    private const float Radius = 1.335f, RouteRadius = 1.35f;

    /// <summary>Out of the cameras' range of the battlefield.</summary>
    private static readonly Vector3 Place = new(0f, 1300f, 0f);

    private static readonly Vector2 HomeBase = new(38f, -26f);

    /// <summary>
    /// The bar fills 20 of the 32 units across, leaving 6 clear at each end, so the repeated
    /// texture shows gaps of 12 between dashes.
    /// </summary>
    private static Sprite Dash => field ??= Drawing(32, """<rect x="-10" y="-16" width="20" height="32" fill="#fff"/>""", repeats: true);

    private static Sprite Beacon => field ??= Drawing(128, """
        <circle r="58" fill="none" stroke="#fff" stroke-width="5"/>
        <circle r="32" fill="none" stroke="#fff" stroke-width="3"/>
        <circle r="12" fill="#fff"/>
        """);

    /// <summary>
    /// The gradient is flat up to its first stop, 0.68 of 128 or about 87 units from the middle;
    /// the fade lies wholly outside that.
    /// </summary>
    private static Sprite Halo => field ??= Drawing(256, """
        <radialGradient id="glow">
          <stop offset=".68" stop-color="#fff" stop-opacity=".5"/>
          <stop offset=".8" stop-color="#fff" stop-opacity=".14"/>
          <stop offset="1" stop-color="#fff" stop-opacity="0"/>
        </radialGradient>
        <circle r="128" fill="url(#glow)"/>
        """);

    public static SceneObject Build()
    {
        // The aircraft, halo and camera share one pivot, so turning it carries all three together.
        // The target's pivot starts at zero, while the other two start at the home base.
        var globe = new SceneObject("Globe").Containing(
            Earth().As(out var earth),
            Pivot("Origin Pivot", HomeBase, Marker(Palette.Teal, 0.045f).As(out var origin)),
            Pivot("Target Pivot", Vector2.Zero, Marker(Palette.Amber, 0.09f).As(out var target)),
            new SceneObject("Route").With(Route(), out var route),
            Pivot("Plane Pivot", HomeBase,
                new SceneObject("Plane Rotation").At(0f, 0f, RouteRadius).Containing(Plane().As(out var plane)),
                new SceneObject("Halo").Scaled(Radius * 1.1f).With(new SpriteRenderer { Sprite = Halo, Color = Palette.Teal }),
                Viewpoint()));

        // The sphereRadius must equal the markers' distance from the centre, or the route would
        // miss them.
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
            finalZoom = -2.8f,
        });
    }

    private static SceneObject Earth() => new SceneObject("Earth").Scaled(Radius)
        .With(Unlit(Chart.Sphere, Chart.Map))
        .Containing(new SceneObject("Lines").With(Unlit(Chart.Lines, null)));

    /// <summary>
    /// Each call makes its own material, so the map's texture does not reach the lines, which pass
    /// null.
    /// </summary>
    private static MeshRenderer Unlit(Mesh mesh, Texture? texture) =>
        new() { Mesh = mesh, SharedMaterial = new Material(Surface.Unlit) { Texture = texture }, CastsShadows = false };

    /// <summary>
    /// A rider at (0, 0, 1.35) stays 1.35 from the centre whichever way the pivot turns; only its
    /// bearing changes.
    /// </summary>
    private static SceneObject Pivot(string name, Vector2 place, params IEnumerable<SceneObject> riders)
    {
        var pivot = new SceneObject(name).Containing(riders);
        pivot.Transform.LocalEulerAngles = Chart.TurnTo(place);
        return pivot;
    }

    private static SceneObject Marker(Color color, float size) =>
        new SceneObject("Marker").At(0f, 0f, RouteRadius).Scaled(size).With(new SpriteRenderer { Sprite = Beacon, Color = color });

    /// <summary>
    /// The end colours match the origin and target markers. No points are set here.
    /// </summary>
    private static LineRenderer Route() =>
        new() { Sprite = Dash, StartWidth = 0.008f, EndWidth = 0.008f, StartColor = Palette.Teal, EndColor = Palette.Amber };

    private static SceneObject Plane()
    {
        var plane = Aircraft.Gunship.Build("Plane").At(0f, 0.05f, 0f).Scaled(0.006f);
        var livery = new Material { Emits = true, Emission = Color.Hex(0x8C8A74) };
        // Inactive parts are included, so that one switched on later does not appear in its old
        // material or cast a shadow.
        foreach (var part in plane.FindAllInChildren<MeshRenderer>(includeInactive: true))
            (part.CastsShadows, part.SharedMaterial) = (false, livery);
        // Every direct child of the aircraft is spun, whatever it is. A fixed part added at that
        // level would spin too.
        foreach (var propeller in plane.Transform.Children)
            propeller.Owner.With(new ConstantRotate { axis = Vector3.Forward, speed = 1400f, relative = true });
        return plane;
    }

    // Looks back at the centre, so the spring's distance is measured from there.
    private static SceneObject Viewpoint() => CameraRecipes.VirtualCamera(EarthAnimation.CameraName,
            new BaseVirtualCamera { targetType = BaseVirtualCamera.TargetType.Manual, instantBlend = true }, fieldOfView: 30f)
        .Turned(0f, 180f, 0f);

    /// <summary>SVG shapes round the middle of a square.</summary>
    private static Sprite Drawing(int size, string shapes, bool repeats = false)
    {
        // Invariant formatting keeps the minus sign plain in every culture, as SVG requires. A
        // size of 32 gives the box -16 -16 32 32; sizes should be even, since the halving drops a
        // remainder.
        var frame = FormattableString.Invariant($"viewBox='{-size / 2} {-size / 2} {size} {size}' width='{size}' height='{size}'");
        var texture = Texture.FromSvg($"<svg xmlns='http://www.w3.org/2000/svg' {frame}>{shapes}</svg>", size, size);
        texture.Repeats = repeats;
        return new Sprite(texture);
    }
}
