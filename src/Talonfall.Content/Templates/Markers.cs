using Keel.SceneComponents;
using Talonfall.Content.Screens.Kit;
using Talonfall.Targets;

namespace Talonfall.Content.Templates;

/// <summary>The signs that float over targets. They differ in shape as well as colour, and keep their size at any zoom.</summary>
public static class Markers
{
    private const int Resolution = 64;
    private const float PixelsHigh = 19f;
    private const float Clearance = 1.1f;

    /// <summary>Seen from above, a long hull covers what is just over its middle: extra height for each metre of length.</summary>
    private const float Overhang = 0.15f;

    // Shapes are white, to be tinted; their ink outline stays dark.
    public static Sprite Triangle => field ??= Draw("""<path d="M4 6H28L16 27Z"/>""");

    public static Sprite AlertedTriangle => field ??= Draw("""<path d="M2 4H30L16 29Z"/><path d="M16 9V14M16 19V19.1"/>""");

    /// <summary>A triangle under a bar.</summary>
    public static Sprite BarredTriangle => field ??= Draw("""<path d="M4 2H28V9H4Z"/><path d="M5 12H27L16 30Z"/>""");

    public static Sprite Diamond => field ??= Draw("""<path d="M16 2L30 16L16 30L2 16Z"/><path d="M16 14L18 16L16 18L14 16Z"/>""");

    public static Sprite Ring => field ??= Draw("""<circle cx="16" cy="16" r="13"/><circle cx="16" cy="16" r="5.5"/>""");

    public static Sprite Shield => field ??= Draw("""<path d="M16 2L28 6V16Q27 26 16 30Q5 26 4 16V6Z"/><path d="M16 10V21"/>""");

    private static Sprite Cross => field ??=
        Draw("""<path d="M7 2L16 11L25 2L30 7L21 16L30 25L25 30L16 21L7 30L2 25L11 16L2 7Z" stroke-width="2.4"/>""");

    /// <summary>Makes the mission wait for this target's death, and marks it. Soldiers and vehicles come that way.</summary>
    public static SceneObject AsObjective(this SceneObject target)
    {
        var shootable = target.Get<Shootable>();
        shootable.occupants = 1;
        return shootable.marker is null ? target.Marked(Diamond, Palette.Red) : target;
    }

    /// <summary>Puts a marker and the health text over a target's collider, and confirms its death there.</summary>
    internal static SceneObject Marked(this SceneObject target, Sprite shape, Color color)
    {
        var shootable = target.Get<Shootable>();
        var marker = Sign("Marker", shape, color).At(0f, HeightOf(target.Get<Collider>()) + Clearance, 0f);
        var health = new SceneObject("Health", new RectTransform())
            .With(new WorldText { Font = Palette.Theme.GetFont("Value"), FontSize = 1.1f, OutlineWidth = 0.08f }, new FaceCamera())
            .At(marker.Transform.LocalPosition + Vector3.Up * 1.6f);

        (shootable.marker, shootable.healthTextMesh) = (marker.Get<SpriteRenderer>(), health.Get<WorldText>());
        return target.Containing(marker, health).With(shootable.isFriendly
            ? new KillConfirmation { signTemplate = Catalog.Template(LossSign), signPoint = marker.Transform, feedback = "FriendlyFire" }
            : new KillConfirmation { signTemplate = Catalog.Template(KillSign), signPoint = marker.Transform });
    }

    internal static SceneObject Sign(string name, Sprite shape, Color color, float pixelsHigh = PixelsHigh) => new SceneObject(name).With(
        new SpriteRenderer { Sprite = shape, Color = color, FacesCamera = true, IsOverlay = true, ScreenHeight = pixelsHigh / 720f });

    internal static SceneObject KillSign() => Sign("Kill sign", Cross, Color.White, pixelsHigh: 22f).With(new KillSign());

    internal static SceneObject LossSign() => Sign("Loss sign", Cross, Palette.Teal, pixelsHigh: 30f).With(new KillSign { holdSeconds = 2.5f });

    private static float HeightOf(Collider collider) => collider is BoxCollider box ? box.Center.Y + box.Size.Y / 2f + box.Size.Z * Overhang : ((CapsuleCollider)collider).Height;

    private static Sprite Draw(string shapes)
    {
        var texture = Texture.FromSvg(
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32">
              <g fill="#fff" stroke="#0B1014" stroke-width="3" stroke-linejoin="round" stroke-linecap="round">{shapes}</g>
            </svg>
            """,
            Resolution, Resolution);
        texture.Mipmaps = true;
        return new Sprite(texture);
    }
}
