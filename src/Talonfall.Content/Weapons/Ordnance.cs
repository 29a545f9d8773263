using Talonfall.Content.Screens.Kit;
using Talonfall.Scenery;
using Talonfall.Weapons;
using Talonfall.Weapons.Projectiles;

namespace Talonfall.Content.Weapons;

/// <summary>The parts that projectiles are made of. Figures that grow with a weapon's level are in <c>data/weapons.yaml</c>.</summary>
internal static class Ordnance
{
    // Where each slot's shots seem to come from; see ConvergingVisual.
    public static readonly Vector2 BigBarrel = new(0.05f, -0.07f), MediumBarrel = new(-0.07f, -0.06f), SmallBarrel = new(-0.035f, -0.09f);

    /// <summary>Flies dead straight, and is too light to push what it hits.</summary>
    public static SceneObject Projectile(string name, WeaponBehavior behavior) => new SceneObject(name).OnLayer("Projectile")
        .With(new Body { Mass = 0.01f, UseGravity = false, AngularDamping = 0f }, new SphereCollider { Radius = 0.15f }, behavior, new Lifespan());

    /// <summary>What is seen of a projectile on its way from a barrel.</summary>
    public static SceneObject From(Vector2 barrel, params SceneObject[] looks) =>
        new SceneObject("Visual").With(new ConvergingVisual { barrel = barrel }).Containing(looks);

    public static SceneObject Spinning(this SceneObject model, Vector3 axis, float degreesPerSecond) =>
        model.With(new ConstantRotate { axis = axis, speed = degreesPerSecond, relative = true });

    /// <summary>Puts out a lamp or a line until its weapon raises it.</summary>
    public static SceneObject Dark(this SceneObject glow)
    {
        var renderer = glow.Get<Renderer>();
        renderer.SharedMaterial = renderer.SharedMaterial.Copy();
        renderer.SharedMaterial.Factor = 0f;
        return glow;
    }

    /// <summary>Shows what a guided missile is going for.</summary>
    public static SceneObject LockMarker(float screenHeight) => new SceneObject("Lock marker").With(new SpriteRenderer
    {
        Sprite = Pictures.Get("lock-on"),
        FacesCamera = true,
        IsOverlay = true,
        ScreenHeight = screenHeight,
    });
}
