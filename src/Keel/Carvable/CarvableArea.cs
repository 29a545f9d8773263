/*
 * Keeps the slab in three matching forms: polygons per block, a wall mesh with its collider, and a
 * mask for the face. SetUp runs once at creation, settles size and materials, moves the object to
 * the slab's corner and has Initialize build the uncut grid. Brushes then queue carves on the
 * areas through the static Carve, and OnFrame works the queue off at intervals. ExecuteCarve clips
 * the blocks that a brush reaches, rebuilds the joined walls and paints the mask; the collider
 * follows once the queue is done.
 */
using Clipper2Lib;

namespace Keel.Carvable;

/// <summary>
/// A flat slab in the world's x-y plane that brushes cut holes into or fill back. Its outline is kept as whole-number polygons on a grid
/// of square blocks; the blocks under a brush are clipped, their side walls rebuilt with a collider, and the brush painted into the mask
/// through which the face is shown.
/// </summary>
public class CarvableArea : KeelBehavior
{
    private const string _maskProperty = Material.MaskTexture;

    /// <summary>
    /// When false, SetUp overwrites width, height and depth with the object's local scale.
    /// </summary>
    public bool overrideSize;
    public float width, height, depth = 1f;

    /// <summary>The side of a block of the grid; above 0.</summary>
    public float blockSize = 1f;

    /// <summary>The queue is carved every so many frames, plus one.</summary>
    public int frameInterval = 1;

    public bool castShadows = true;
    public bool overrideFaceMaterial;
    public Material? carvableFaceMaterial;
    public bool overrideEdgeMaterial;
    public Material? carvableEdgeMaterial;

    private int _resolutionX = 10, _resolutionY = 10;
    private int _frameCount;
    private MeshRenderer? _meshRenderer;
    private MeshCollider? _meshCollider;
    private SceneObject? _faceVisual;
    private MeshRenderer? _edgeRenderer;
    private Mesh? _faceMesh, _edgeMesh;
    private Bounds _bounds;
    /// <summary>
    /// The side of a block in the whole-number units of IntPoint, so that block corners and brush
    /// vertices can be clipped together.
    /// </summary>
    private long _blockSizeScaled;
    private CarvableBlock[] _carvableBlocks = [];
    private CarvableAreaRenderer? _carvableRenderer;
    private readonly List<CarveData> _carveBatches = [];
    private bool _isSetUp;

    static CarvableArea() => Statics.OnReset(Carvables.Clear);

    public static List<CarvableArea> Carvables { get; } = [];

    public Bounds GetBounds => _bounds;

    public (int X, int Y) Resolution => (_resolutionX, _resolutionY);

    public Mesh? EdgeMesh => _edgeMesh;

    public Mesh? FaceMesh => _faceMesh;

    public MeshCollider? Collider => _meshCollider;

    public IReadOnlyList<CarvableBlock> Blocks => _carvableBlocks;

    public int QueuedCarves => _carveBatches.Count;

    public Texture? Mask => _carvableRenderer?.GetRenderTexture();

    /// <summary>Queues a carve on every live area; brushes call it.</summary>
    public static void Carve(ICarver carver, CarveType type)
    {
        // Destroyed areas are dropped first, so that none of them is asked to queue a carve.
        Carvables.RemoveAll(area => area.IsMissing());
        foreach (var area in Carvables)
            area.AddCarve(carver, type);
    }

    public static bool IntersectsWithArea(Bounds bounds) => Carvables.Exists(area => area.Exists() && Overlap(area._bounds, bounds));

    // The areas are set up as they are created, which comes before any brush's first frame, so that no brush carves before them.
    protected override void OnCreate() => SetUp();

    private void SetUp()
    {
        if (_isSetUp)
            return;
        _isSetUp = true;
        if (!Carvables.Contains(this))
            Carvables.Add(this);
        _meshRenderer = Find<MeshRenderer>();
        _carvableRenderer = Find<CarvableAreaRenderer>() ?? Owner.Add(new CarvableAreaRenderer());
        // The collider made in Initialize, which follows the carved walls, takes the place of the
        // object's own.
        if (Find<Collider>() is { } own)
            Destroy(own);

        if (_meshRenderer is not null)
        {
            // The object's renderer only lends its material: to the walls, and to the face if it
            // has a mask property. The two visuals made in Initialize are drawn instead.
            _meshRenderer.Enabled = false;
            if (!overrideEdgeMaterial)
                carvableEdgeMaterial = _meshRenderer.SharedMaterial;
            if (_meshRenderer.SharedMaterial.HasProperty(_maskProperty) && !overrideFaceMaterial)
                carvableFaceMaterial = _meshRenderer.SharedMaterial;
        }

        var scale = Transform.LocalScale;
        if (!overrideSize)
            (width, height, depth) = (scale.X, scale.Y, scale.Z);
        // A width of 10 with blocks of 0.5 gives 20 columns. Halves round to the even number, so
        // 2.5 gives 2 and 3.5 gives 4.
        _resolutionX = (int)MathF.Round(width / blockSize, MidpointRounding.ToEven);
        _resolutionY = (int)MathF.Round(height / blockSize, MidpointRounding.ToEven);
        // Moves the object from the slab's centre to its lower corner, because blocks and meshes
        // count from 0 there. A width of 10 shifts x by -5.
        Transform.Position -= new Vector3(
            MathF.Round(width, MidpointRounding.ToEven) / 2f, MathF.Round(height, MidpointRounding.ToEven) / 2f, scale.Z / 2f);
        _blockSizeScaled = (long)(blockSize * VectorEx.float2int64);

        if (overrideFaceMaterial && carvableFaceMaterial is not null && !carvableFaceMaterial.HasProperty(_maskProperty))
        {
            Log.Warning("CarvableFaceMaterial doesn't have the _CarvableMaskTexture property!", this);
            SpawnFaceMaterial();
        }

        // The edge material has to be settled before this, since the spawned face takes its
        // colour.
        if (carvableFaceMaterial is null)
            SpawnFaceMaterial();
        Initialize();
        UpdateCollider();
    }

    /// <summary>A blended face, so that the mask's cut parts let the world behind show through.</summary>
    public virtual void SpawnFaceMaterial() =>
        carvableFaceMaterial = new Material(Surface.Transparent) { Name = "Carvable Face", Color = carvableEdgeMaterial?.Color ?? Color.White };

    public virtual void Initialize()
    {
        _carvableBlocks = new CarvableBlock[_resolutionX * _resolutionY];

        // The uvs run from 0 to 1 across the whole slab, so that the mask spans it exactly once.
        _faceMesh = new Mesh
        {
            Name = "Carvable Face",
            Positions = [new(0f, 0f, 0f), new(0f, height, 0f), new(width, height, 0f), new(width, 0f, 0f)],
            Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Indices = [0, 1, 3, 3, 1, 2],
        };
        // Each area works on its own copy, or areas that share a material would show each other's
        // holes.
        var face = carvableFaceMaterial!.Copy();
        face.SetTexture(_maskProperty, _carvableRenderer!.GetRenderTexture());
        _faceVisual = Visual("FaceVisual", new MeshRenderer { Mesh = _faceMesh, SharedMaterial = face, CastsShadows = castShadows });

        _edgeRenderer = new MeshRenderer { SharedMaterial = carvableEdgeMaterial ?? Material.Lit, CastsShadows = castShadows };
        _meshCollider = new MeshCollider();
        Visual("EdgeVisual", _edgeRenderer, _meshCollider);

        var s = _blockSizeScaled;
        for (var i = 0; i < _resolutionX; i++)
            for (var j = 0; j < _resolutionY; j++)
            {
                // Blocks lie row by row: with 10 columns, block (3, 2) is at 2 * 10 + 3 = 23.
                // ExecuteCarve relies on the same order.
                var block = _carvableBlocks[j * _resolutionX + i] = new CarvableBlock();
                block.UpdateSubEdgeMesh([Square(i, j, s)], depth);
            }

        UpdateEdgeMesh();
        // Measured on the uncut walls and left alone by carving, so a brush that fills back still
        // passes the overlap test where everything has been cut away.
        var edges = _edgeMesh!.Bounds;
        _bounds = new Bounds(edges.Center + Transform.Position, edges.Extents);
    }

    // In world units and axes from the area's corner, whatever the area's own scale.
    private SceneObject Visual(string name, params Component[] components)
    {
        // The inverse scale cancels the parent's: under a scale of 10 the child gets 0.1. No axis
        // of the scale may be 0.
        var scale = Transform.LocalScale;
        var visual = new SceneObject(name) { Tag = Owner.Tag, Layer = Owner.Layer }.With(components);
        Owner.Containing(visual);
        visual.Transform.LocalPosition = Vector3.Zero;
        visual.Transform.LocalScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f / scale.Z);
        return visual;
    }

    /// <summary>
    /// Corners run counter-clockwise from the upper left, the direction Clipper gives outer paths,
    /// so walls face the same way before and after a carve.
    /// </summary>
    private static List<IntPoint> Square(int i, int j, long s) =>
        [new(i * s, (j + 1) * s), new(i * s, j * s), new((i + 1) * s, j * s), new((i + 1) * s, (j + 1) * s)];

    public virtual void UpdateEdgeMesh()
    {
        List<Vector3> vertices = [], normals = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        foreach (var block in _carvableBlocks)
        {
            // Block indices start at 0, so they are shifted past the vertices already joined. An
            // uncut block has 4 corners with 2 vertices each, so the second block's index 0
            // becomes 8.
            var offset = vertices.Count;
            vertices.AddRange(block.subVertices);
            uvs.AddRange(block.subTexCoords);
            normals.AddRange(block.subNormals);
            triangles.AddRange(block.subTriangles.Select(index => index + offset));
        }

        _edgeMesh = new Mesh { Name = "Carvable Edges", Positions = [.. vertices], Uvs = [.. uvs], Normals = [.. normals], Indices = [.. triangles] };
        _edgeRenderer?.Mesh = _edgeMesh;
    }

    /// <summary>
    /// Kept apart from UpdateEdgeMesh so that a queue of carves refreshes the collider once. Code
    /// that calls ExecuteCarve directly has to call this afterwards.
    /// </summary>
    public virtual void UpdateCollider() => _meshCollider?.SharedMesh = _edgeMesh;

    public virtual void AddCarve(ICarver clip, CarveType clipType) =>
        _carveBatches.Add(new CarveData(clip.GetBounds(), clip.GetMesh(), [.. clip.GetVertices()], clipType));

    protected override void OnFrame()
    {
        // With an interval of 1, one frame only counts and the next carves. At 0 or below, the
        // queue is carved on each frame.
        if (_frameCount < frameInterval)
        {
            _frameCount++;
            return;
        }

        // Carves run in the order they were queued, which matters where a cut and a fill overlap.
        // ExecuteCarve must not queue another, because changing a list during its enumeration
        // throws.
        foreach (var carve in _carveBatches)
            ExecuteCarve(carve);
        if (_carveBatches.Count > 0)
        {
            _carveBatches.Clear();
            UpdateCollider();
        }

        _frameCount = 0;
    }

    public void ExecuteCarve(CarveData carveData) => ExecuteCarve(carveData.carveBounds, carveData.mesh, carveData.vertices, carveData.clipType);

    public void ExecuteCarve(ICarver clip, CarveType clipType) => ExecuteCarve(clip.GetBounds(), clip.GetMesh(), clip.GetVertices(), clipType);

    public virtual void ExecuteCarve(CarveBounds carveBounds, Mesh mesh, IntPoint[] vertices, CarveType clipType)
    {
        // The mesh's bounds are compared with world bounds as they stand, so a brush mesh has to
        // be in world coordinates. Depth counts too: a brush in front of or behind the slab carves
        // nothing.
        if (this.IsMissing() || !Overlap(mesh.Bounds, _bounds))
            return;

        var origin = Transform.Position.xy();
        var originGrid = VectorEx.ToVector2i(origin);
        // The range of blocks under the brush, clamped to the grid. With the corner at x = 2 and
        // blocks of 1, a brush from 4.5 to 6.2 covers columns 2 to 4.
        var i0 = Math.Max(0, (int)((carveBounds.lowerPoint.X - origin.X) / blockSize));
        var j0 = Math.Max(0, (int)((carveBounds.lowerPoint.Y - origin.Y) / blockSize));
        var i1 = Math.Min(_resolutionX - 1, (int)((carveBounds.upperPoint.X - origin.X) / blockSize));
        var j1 = Math.Min(_resolutionY - 1, (int)((carveBounds.upperPoint.Y - origin.Y) / blockSize));
        if (i0 > _resolutionX - 1 || j0 > _resolutionY - 1 || i1 < 0 || j1 < 0)
            return;

        // Brush vertices arrive in world position, while the blocks' polygons count from the
        // corner, so the corner is subtracted in whole-number units.
        var clip = new Paths64 { new Path64(vertices.Select(vertex => vertex - originGrid).Select(point => new Point64(point.x, point.y))) };
        for (var i = i0; i <= i1; i++)
            for (var j = j0; j <= j1; j++)
            {
                var block = _carvableBlocks[j * _resolutionX + i];
                var subject = new Paths64(block.polygons.Select(polygon => new Path64(polygon.Select(point => new Point64(point.x, point.y)))));
                var result = Clipper.BooleanOp(clipType == CarveType.Add ? ClipType.Union : ClipType.Difference, subject, clip, FillRule.NonZero);
                if (clipType == CarveType.Add)
                {
                    // A union takes in the whole brush, even what lies over neighbouring blocks.
                    // Cutting it back to the square leaves each block its own share; a difference
                    // cannot grow, so it skips this.
                    var square = new Paths64 { new Path64(Square(i, j, _blockSizeScaled).Select(point => new Point64(point.x, point.y))) };
                    result = Clipper.BooleanOp(ClipType.Intersection, result, square, FillRule.NonZero);
                }

                // A block that is cut away entirely gets an empty list: it has no walls, but a
                // later fill can build it up again.
                block.UpdateSubEdgeMesh([.. result.Select(path => path.Select(point => new IntPoint(point.X, point.Y)).ToList())], depth);
            }

        // Walls are joined once, after the last block, and the same brush mesh then goes into the
        // mask so that face and walls agree.
        UpdateEdgeMesh();
        _carvableRenderer?.DrawBrushInTrunkSpace(mesh, origin, new Vector2(width, height), clipType);
    }

    protected override void OnDestroy() => Carvables.Remove(this);

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>One queued carve, with the brush's polygon and mesh as they were when it was queued.</summary>
    public sealed record CarveData(CarveBounds carveBounds, Mesh mesh, IntPoint[] vertices, CarveType clipType);
}
