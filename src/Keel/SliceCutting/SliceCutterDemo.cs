namespace Keel.SliceCutting;

/// <summary>Shows, live, the cut of its own mesh along the plane of another object: its forward axis through its position.</summary>
public class SliceCutterDemo : Component
{
    /// <summary>World units across a drawn segment.</summary>
    private const float Thickness = 0.06f;

    public Transform? planeTransform;
    public bool onlyClipLine = true;

    private SliceCutter? _sliceCutter;
    private MeshRenderer? _wireframe;

    public SliceCutter? Cutter => _sliceCutter;

    protected override void OnFirstFrame()
    {
        _sliceCutter = new SliceCutter(Transform, null);
        _wireframe = new MeshRenderer { CastsShadows = false };
        if (Find<MeshRenderer>() is { } own)
            _wireframe.SharedMaterials = own.SharedMaterials;
        Owner.Containing(new SceneObject("wireframe").With(_wireframe));
    }

    protected override void OnFrame()
    {
        if (planeTransform is null || _sliceCutter is null || _wireframe is null)
            return;
        _wireframe.Mesh = Thicken(_sliceCutter.ClipAlongPlane(planeTransform.Forward, planeTransform.Position, onlyClipLine), Thickness);
    }

    /// <summary>A drawable mesh of a line mesh: two crossed strips, seen from both sides, along each segment.</summary>
    public static Mesh Thicken(Mesh lines, float thickness)
    {
        List<Vector3> positions = [];
        List<int> indices = [];
        for (var i = 0; i + 1 < lines.Indices.Length; i += 2)
        {
            var (a, b) = (lines.Positions[lines.Indices[i]], lines.Positions[lines.Indices[i + 1]]);
            var along = (b - a).Normalized;
            if (along == Vector3.Zero)
                continue;
            var side = Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalized * (thickness / 2f);
            foreach (var offset in new[] { side, Vector3.Cross(along, side) })
            {
                var first = positions.Count;
                positions.AddRange([a - offset, a + offset, b + offset, b - offset]);
                indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3, first, first + 2, first + 1, first, first + 3, first + 2]);
            }
        }

        return new Mesh { Name = "Slice Lines", Positions = [.. positions], Indices = [.. indices] };
    }
}
