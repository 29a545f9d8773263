/*
 * Turns touch events into carves while the game is playing and the finger is down. OnTouchDown
 * builds a disc, and OnTouchMoved builds a capsule from the last carved point to the new one, so
 * that consecutive strokes join without gaps. Both set the phase and the current point before the
 * carve, because GetBounds works from these and not from the mesh. The previous point moves on
 * only after the carve.
 */
namespace Keel.Carvable;

/// <summary>A round brush under the finger: a disc where it touches, and a capsule along each move long enough.</summary>
public class TouchCarver : KeelBehavior, ICarver
{
    public enum TouchPhase
    {
        Began,
        Moved,
    }

    public CarveType clipType = CarveType.Substract;
    public float diameter = 1f;
    public int segmentCount = 20;
    public float distanceThreshold = 0.05f;

    private Vector2 _currentTouchPoint, _previousTouchPoint;
    private TouchPhase? _touchPhase;
    private TouchLineOverlapCheck _touchLine;
    private IntPoint[] _vertices = [];
    private Camera? _mainCamera;
    private float _cameraZPos;
    private Mesh _mesh = new() { Name = "Brush", Positions = [], Indices = [] };

    public float radius => diameter / 2f;

    protected override void OnCreate()
    {
        _mainCamera = Camera.Main;
        // Read once, at creation; TouchPoint negates it to get the depth, so a camera at z = -10
        // gives 10.
        _cameraZPos = _mainCamera?.Transform.Position.Z ?? 0f;
        gameData.onTouchBegan.BindListener(OnTouchDown);
        gameData.onTouchMoved.BindListener(OnTouchMoved);
    }

    protected override void OnDestroy()
    {
        gameData.onTouchBegan.UnbindListener(OnTouchDown);
        gameData.onTouchMoved.UnbindListener(OnTouchMoved);
    }

    // Where the finger meets the plane z = 0, for a camera on the near side looking along +z.
    private Vector2 TouchPoint() =>
        _mainCamera.Exists() ? _mainCamera.ScreenToWorld(new Vector3(gameData.touchPositionScreen.value, -_cameraZPos)).xy() : default;

    public void OnTouchDown()
    {
        if (!gameData.IsPlaying || !gameData.touchDown.value)
            return;
        _touchPhase = TouchPhase.Began;
        _currentTouchPoint = TouchPoint();
        Build(_currentTouchPoint);
        CarvableArea.Carve(this, clipType);
        // The first capsule of the stroke starts here.
        _previousTouchPoint = _currentTouchPoint;
    }

    public void OnTouchMoved()
    {
        if (!gameData.IsPlaying || !gameData.touchDown.value)
            return;
        _touchPhase = TouchPhase.Moved;
        _currentTouchPoint = TouchPoint();
        // The previous point stays where it is after a short move, so small moves add up until
        // together they pass the threshold.
        if (Vector2.Distance(_currentTouchPoint, _previousTouchPoint) <= distanceThreshold)
            return;
        Build(_previousTouchPoint, _currentTouchPoint);
        CarvableArea.Carve(this, clipType);
        // Must follow the carve: with both points equal, GetBounds would cover just a disc around
        // the end of the stroke.
        _previousTouchPoint = _currentTouchPoint;
    }

    public void Build(Vector2 center) => (_vertices, _mesh) = DiscPolygon.Disc(center, radius, segmentCount);

    public void Build(Vector2 begin, Vector2 end)
    {
        var stroke = end - begin;
        var length = stroke.Length();
        // (a, b) is the stroke's direction turned a quarter counterclockwise. From (1, 2) to (4,
        // 2) it is (0, 1) and c is -2, which is the line y = 2. A stroke of no length gives (0, 0)
        // instead of dividing by zero.
        var (a, b) = length > 0f ? (-stroke.Y / length, stroke.X / length) : (0f, 0f);
        float angle;
        (_vertices, _mesh, angle) = DiscPolygon.Capsule(begin, end, radius, segmentCount);
        _touchLine = new TouchLineOverlapCheck(a, b, -(a * begin.X + b * begin.Y), angle);
    }

    /// <summary>
    /// A stroke from (0, 0) to (2, 1) with radius 0.5 gives (-0.5, -0.5) to (2.5, 1.5). Before the
    /// first touch the rectangle is empty, at the origin.
    /// </summary>
    public CarveBounds GetBounds() => _touchPhase switch
    {
        TouchPhase.Moved => new(Vector2.Min(_previousTouchPoint, _currentTouchPoint) - new Vector2(radius),
            Vector2.Max(_previousTouchPoint, _currentTouchPoint) + new Vector2(radius)),
        TouchPhase.Began => new(_currentTouchPoint - new Vector2(radius), _currentTouchPoint + new Vector2(radius)),
        _ => default,
    };

    public IntPoint[] GetVertices() => _vertices;

    public Mesh GetMesh() => _mesh;

    /// <summary>The stroke's line, a x + b y + c = 0 with (a, b) of length 1, and its direction in degrees.</summary>
    public readonly record struct TouchLineOverlapCheck(float a, float b, float c, float angle);
}
