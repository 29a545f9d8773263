/*
 * Stores a local position, rotation and scale, and derives the world matrix and rotation from them
 * on demand. A changed local value goes through MarkStale, which flags this transform and its
 * descendants and notifies watchers; the next world read goes through Resolve, which recomputes
 * from the parent's world values, climbing as far as needed. World setters convert their input
 * into the parent's space and then use the local setters, so both routes share the same
 * invalidation. Between a change and the next world read, further changes cost no new walk and
 * send no new notice.
 */
namespace Engine.Objects;

/// <summary>An object's pose and its place in the tree. World values are worked out when read, and kept until something moves.</summary>
public partial class Transform : Component
{
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    /// <summary>
    /// Counts recalculations in Resolve, not writes: three changes followed by one read raise it by
    /// one.
    /// </summary>
    private int _version;
    private bool _isStale = true;
    private ITransformWatcher[] _watchers = [];

    [Authored] private Vector3 _localPosition;
    [Authored] private Quaternion _localRotation = Quaternion.Identity;
    [Authored] private Vector3 _localScale = Vector3.One;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Writing an equal value leaves the cache fresh and wakes no watcher.
            if (_localPosition == value)
                return;

            _localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;

            // Kept at unit length, because the world setter and InverseTransformDirection use the
            // conjugate as the inverse.
            _localRotation = value.Normalized;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;

            _localScale = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Under a parent whose matrix has no inverse, WorldToLocal is all zero, so any value
        // written here ends as local zero.
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Resolve();
            return _rotation;
        }
        // World rotation is parent * local, so the parent's inverse goes on the left to leave the
        // local part.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value.Normalized;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along the object's own axes; approximate under a skewing parent.</summary>
    public Vector3 WorldScale => Parent is null
        ? _localScale
        : new Vector3(
            Vector3.Dot(LocalToWorld.X.AsVector3(), Right),
            Vector3.Dot(LocalToWorld.Y.AsVector3(), Up),
            Vector3.Dot(LocalToWorld.Z.AsVector3(), Forward));

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        // Built from the given direction alone, so the present turn about that axis is not carried
        // over.
        set => Rotation = Quaternion.FromTo(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Look(value);
    }

    /// <summary>For row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> takes it.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Resolve();
            // A reference to the cache itself: copy the matrix to keep a pose, as a later
            // recalculation overwrites it.
            return ref _localToWorld;
        }
    }

    /// <summary>All zero when a scale of 0 leaves no way back.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Differs from an earlier reading when the world pose may have changed since.</summary>
    public int Version
    {
        get
        {
            Resolve();
            return _version;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation) => (LocalPosition, LocalRotation) = (position, rotation);

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation *= Quaternion.Euler(angles);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        // Both arguments are worked out before SetPose writes anything. A position of (2, 0, 0)
        // turned 180 degrees about the up axis through the origin becomes (-2, 0, 0).
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        // With the point at the position there is no direction to look in, so the rotation stays.
        if (!point.IsNear(Position))
            Rotation = Quaternion.Look(point - Position, up);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns without scaling.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void Watch(ITransformWatcher watcher)
    {
        // MarkStale returns early on a stale transform, so without this the new watcher would miss
        // the next move.
        Resolve();
        // A new array each time, so a notification loop already running keeps walking the old one.
        _watchers = [.. _watchers, watcher];
    }

    public void Unwatch(ITransformWatcher watcher) => _watchers = CopyOnWrite.Without(_watchers, watcher);

    // Whatever lies below a stale transform is stale too, so the marking can stop at the first one.
    private void MarkStale()
    {
        if (_isStale)
            return;

        // Set before the watchers run, so one that reads the pose inside OnMoved gets the new
        // values.
        _isStale = true;
        foreach (var watcher in _watchers)
            watcher.OnMoved();
        foreach (var child in ChildSpan)
            child.MarkStale();
    }

    private void Resolve()
    {
        if (!_isStale)
            return;

        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        // Scaling the rows applies scale before rotation: with a scale of (2, 1, 1), local (1, 0,
        // 0) lands two units along the turned X axis.
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = _localPosition;

        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        // Reads the parent's field directly, which is fresh only because Parent.LocalToWorld was
        // read on the line before; keep this order.
        _rotation = Parent is null ? _localRotation : Parent._rotation * _localRotation;
        _isStale = false;
        _version++;
    }
}
