namespace Engine.Rendering.Drawing;

/// <summary>A camera's pose and frustum for one frame.</summary>
public sealed class Viewpoint
{
    private readonly Vector4[] _planes = new Vector4[6];
    private bool _orthographic;
    private float _halfHeight, _near;

    public Vector3 Position { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    /// <summary>From the left-handed world to clip space with depth from -1 to 1, for row vectors.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The viewer for a plane's dot product: its place with w 1, or for a parallel view the way back to it with w 0.</summary>
    public Vector4 Viewer => _orthographic ? new Vector4(-Forward, 0) : new Vector4(Position, 1);

    /// <summary>Metres in front of the camera.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>The metres that the view is high at a point's distance.</summary>
    public float HeightAt(Vector3 point) => 2 * _halfHeight * (_orthographic ? 1 : DepthOf(point));

    /// <summary>The line of sight to a point, not normalised.</summary>
    public Vector3 DirectionTo(Vector3 point) => _orthographic ? Forward : point - Position;

    public bool Sees(Vector3 centre, float radius)
    {
        var point = new Vector4(centre, 1);
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, point) < -radius)
                return false;
        }

        return true;
    }

    public bool Sees(Bounds box)
    {
        Vector4 centre = new(box.Center, 1), extents = new(box.Extents, 0);
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, centre) < -Vector4.Dot(Vector4.Abs(plane), extents))
                return false;
        }

        return true;
    }

    /// <summary>Moves a point towards the camera without moving it on the screen.</summary>
    public Vector3 BringForward(Vector3 point, float metres) =>
        _orthographic ? point - Forward * metres : Vector3.Lerp(Position, point, Shrink(point, metres));

    /// <summary>Moves a quad towards the camera without changing it on the screen, so that what it stands in does not cut it.</summary>
    public Quad BringForward(Quad quad, float metres)
    {
        var shrink = _orthographic ? 1 : Shrink(quad.Centre, metres);
        return new Quad(BringForward(quad.Centre, metres), quad.Right * shrink, quad.Up * shrink);
    }

    internal void Follow(Camera camera)
    {
        var turn = Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation);
        (Position, Right, Up, Forward) = (camera.Transform.Position, turn.X.AsVector3(), turn.Y.AsVector3(), turn.Z.AsVector3());
        var half = camera.HalfSizeAt(1);
        (_orthographic, _halfHeight, _near) = (camera.Orthographic, half.Y, camera.NearPlane);

        float far = camera.FarPlane, range = far - _near;
        var projection = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, 1);
        (projection.M33, projection.M43, projection.M34, projection.M44) =
            _orthographic ? (2 / range, -(far + _near) / range, 0, 1) : ((far + _near) / range, -2 * far * _near / range, 1, 0);
        ViewProjection = Matrix4x4.CreateTranslation(-Position) * Matrix4x4.Transpose(turn) * projection;

        var columns = Matrix4x4.Transpose(ViewProjection);
        for (var i = 0; i < _planes.Length; i++)
        {
            var plane = columns.W + columns[i / 2] * (i % 2 == 0 ? 1 : -1);
            _planes[i] = plane / plane.AsVector3().Length();
        }
    }

    private float Shrink(Vector3 point, float metres)
    {
        var depth = DepthOf(point);
        return depth <= _near * 2 ? 1 : MathF.Max(depth - metres, _near * 2) / depth;
    }
}
