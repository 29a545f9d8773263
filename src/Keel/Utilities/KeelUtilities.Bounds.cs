using Engine.Particles;

namespace Keel.Utilities;

public static partial class KeelUtilities
{
    /// <summary>The box of the object's own solid collider, or else of the first renderer on or under it.</summary>
    public static Bounds GetBounds(SceneObject? target) =>
        target.IsMissing() ? default : SolidBoundsOf(target) ?? target.FindInChildren<Renderer>()?.Bounds ?? default;

    /// <summary>The box around the object's own solid collider and every renderer on or under it, particles aside.</summary>
    public static Bounds GetChildrenBounds(SceneObject? target)
    {
        if (target.IsMissing())
            return default;

        var bounds = SolidBoundsOf(target);
        using var _ = ScratchList<Renderer>.Borrow(out var renderers);
        foreach (var renderer in target.FindAllInChildren(results: renderers))
        {
            if (renderer is not ParticleSystem)
                bounds = bounds?.Including(renderer.Bounds) ?? renderer.Bounds;
        }
        return bounds ?? default;
    }

    /// <summary>The box around several objects. One without any extent stretches it to the world's origin.</summary>
    public static Bounds GetChildrenBounds(IReadOnlyList<SceneObject?>? targets) =>
        targets is null or [] ? default : targets.Select(target => GetChildrenBounds(target)).Aggregate((all, next) => all.Including(next));

    private static Bounds? SolidBoundsOf(SceneObject target) => target.Find<Collider>() is { IsTrigger: false } collider ? collider.Bounds : null;
}
