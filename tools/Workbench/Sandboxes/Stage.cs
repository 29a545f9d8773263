/*
 * Builds the ready-made objects that a sandbox scene is put together from, the fixed surroundings
 * as well as a character to move among them. Nothing is kept between calls, so the methods can be
 * called in whatever order and as often as a scene needs. Visible shapes come from a Model,
 * straight or by way of Block, while colliders are sized by hand beside them, so a change to one
 * has to be matched in the other.
 */
using Engine.Modelling;
using Keel.Characters;
using Keel.Characters.Abilities;

namespace Workbench.Sandboxes;

/// <summary>What every sandbox stands on: a camera, the sun, a floor, plain blocks and walkers.</summary>
public static class Stage
{
    public static readonly Paint Sand = new(0xC9B28A, .4), Stone = new(0x8A8478, .45), Teal = new(0x2FA39A, .6), Rust = new(0xC4572F, .6);
    public static readonly Paint Ink = new(0x27313A, .5), Brass = new(0xD9A441, .6);

    public static SceneObject Camera(Vector3 at, Vector3 angles, float fieldOfView = 50f) =>
        new SceneObject("Camera").At(at).Turned(angles.X, angles.Y, angles.Z).With(new Camera { IsMain = true, FieldOfView = fieldOfView });

    public static SceneObject Sun() => new SceneObject("Sun").Turned(50f, 30f, 0f).With(new Light { Kind = LightKind.Sun });

    /// <summary>A block whose base sits on its object's position.</summary>
    public static Mesh Block(Paint paint, Vector3 size) => new Model().Box(paint, (0, 0, 0), size).ToMesh(grounded: false);

    /// <summary>
    /// The surface to stand on is at y = 0. The object is at -1, and its collider, 2 high and
    /// centred there, spans -2 to 0; the visible block, 1 high with its base at -1, ends at 0 as
    /// well.
    /// </summary>
    public static SceneObject Floor(float size, Paint paint) => new SceneObject("Floor").OnLayer("Ground").At(0f, -1f, 0f)
        .With(new BoxCollider { Size = new Vector3(size, 2f, size), Center = new Vector3(0f, 0f, 0f) })
        .Containing(new SceneObject("Top").At(0f, 0f, 0f).With(new MeshRenderer { Mesh = Block(paint, new Vector3(size, 1f, size)), IsStatic = true }));

    /// <summary>
    /// The mesh rises from the position but a collider is placed by its centre, hence the lift by
    /// half the height: a wall 4 high at y = 0 has its centre at 2 and spans 0 to 4.
    /// </summary>
    public static SceneObject Wall(Vector3 at, Vector3 size, Paint paint) => new SceneObject("Wall").At(at)
        .With(new BoxCollider { Size = size, Center = Vector3.UnitY * size.Y / 2f }, new MeshRenderer { Mesh = Block(paint, size), IsStatic = true });

    /// <summary>A character that walks where its input source, if any, steers it.</summary>
    public static SceneObject Walker(string name, Vector3 at, Paint paint, params Component[] inputs)
    {
        // The small box sits off centre towards +Z, so that one can see which way the round body
        // faces.
        var body = new Model().Cylinder(paint, (0, 0.1, 0), (0, 1.5, 0), 0.3, 0.25).Box(Ink, (0, 1.5, 0.15), (0.3, 0.2, 0.2)).ToMesh(grounded: false);
        // Freezing X and Z keeps the capsule from tipping over, yet lets it turn about Y. Of the
        // states, Walking alone is set to be active by default.
        var walker = new SceneObject(name).At(at)
            .With(new BaseGroundedAbility(), new BaseGravityAbility(), new Keel.Characters.CharacterController())
            .With(new Body { Freezes = Freeze.RotationX | Freeze.RotationZ, Friction = 0f }, new CapsuleCollider { Radius = 0.3f, Center = Vector3.Up })
            .Containing(
                new SceneObject("Look").With(new MeshRenderer { Mesh = body }),
                new SceneObject("Walking").With(new BaseCharacterState { isActiveByDefault = true }, new BaseSimpleMoveAbility(), new BaseRotationAbility()),
                State("Grounded"), State("Jumping"), State("Falling"), new SceneObject("Dead").With(new BaseCharacterState()));
        if (inputs.Length > 0)
            walker.Containing(new SceneObject("Inputs").With(inputs));
        return walker;
    }

    /// <summary>A line of text along the top of the screen.</summary>
    public static SceneObject Caption(string text) => new SceneObject("Caption", RectTransform.Filling())
        .With(new Canvas(), new CanvasScaler { ReferenceResolution = new Vector2(1280f, 720f) })
        .Containing(new SceneObject("Text", new RectTransform { AnchorMin = new(0f, 1f), AnchorMax = new(1f, 1f), Pivot = new(0.5f, 1f), SizeDelta = new(-40f, 70f), AnchoredPosition = new(0f, -12f) })
            .With(new Text { Value = text, FontSize = 20f, Wraps = true, Color = Color.White, HorizontalAlignment = HorizontalAlignment.Center }));

    private static SceneObject State(string name) => new SceneObject(name).With(new BaseCharacterState { layerName = "Grounded" });
}
