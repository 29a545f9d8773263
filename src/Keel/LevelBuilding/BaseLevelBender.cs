using Keel.Splines;

namespace Keel.LevelBuilding;

/// <summary>
/// Lays a level's chunks end to end into one course, straight or with random left and right turns, puts the finish line after the last,
/// and lays the points of the level's spline along the way.
/// </summary>
public class BaseLevelBender : KeelBehavior
{
    public bool bend = true;

    /// <summary>The straight piece laid after a turn, or between two chunks when the course is straight.</summary>
    public float turnSpace;

    public SceneObject? groundStraight;
    public SceneObject? groundLeft;
    public SceneObject? groundRight;
    public SceneObject? finishLine;
    public List<BaseLevelChunk> chunks = [];

    // Where a turn piece lets out, to the side and forward, per unit of its x scale.
    private float _turnOffset = 0.636625f;
    private readonly List<SceneObject> _turns = [];

    public IReadOnlyList<SceneObject> Turns => _turns;

    protected override void OnCreate()
    {
        chunks = [.. Scenes.FindAll<BaseLevelChunk>().OrderBy(chunk => chunk.Transform.SiblingIndex)];
        gameData.gameInstance.levelSpline = FindInChildren<Spline>();
        CenterChunks();
        if (bend && gameData.canBendLevel.value)
            Bend();
        else
            Join();
        FinishLine();
        foreach (var spline in Scenes.FindAll<Spline>())
            spline.UpdateSpline();
    }

    /// <summary>Shifts each chunk's content so that its pivot lies in the middle of the near edge of its box, measured as it stands.</summary>
    public virtual void CenterChunks()
    {
        foreach (var chunk in Scenes.FindAll<BaseLevelChunk>())
        {
            // No editor saves the box with the scene, so a chunk is measured here.
            chunk.Init();
            var (position, box) = (chunk.Transform.Position, chunk.bounds);
            var shift = new Vector3(position.X - box.Center.X, 0f, position.Z - (box.Center.Z - box.Extents.Z));
            for (var i = 0; i < chunk.Transform.ChildCount; i++)
                chunk.Transform.Children[i].Position += shift;
        }
    }

    public virtual void Bend()
    {
        if (chunks.Count == 0)
            return;
        chunks.ForEach(chunk => chunk.Init());
        var first = chunks[0];
        first.Transform.Position = Vector3.Zero;
        var parent = first.Transform.Parent;
        var b = first.Transform.SiblingIndex;
        var offset = _turnOffset * (groundLeft?.Transform.LocalScale.X ?? 1f);

        for (var i = 1; i < chunks.Count; i++)
        {
            var (previous, chunk) = (chunks[i - 1].Transform, chunks[i]);
            var turn = ChooseTurn();
            _turns.Add(turn);
            var isLeft = turn == groundLeft;

            var end = GetChunkEnd(chunk: chunks[i - 1]);
            var piece = Instantiate(turn, end, previous.Rotation, parent);
            piece.Transform.SiblingIndex = b + 2;
            AddPoint(end);

            var rotation = Quaternion.Euler(0f, isLeft ? -90f : 90f, 0f) * previous.Rotation;
            var exit = piece.Transform.Position + rotation * new Vector3(isLeft ? offset : -offset, 0f, offset);
            var index = b + 3;
            if (turnSpace != 0f && groundStraight is not null)
            {
                var straight = Instantiate(groundStraight, exit, rotation, parent);
                straight.Transform.LocalScale = straight.Transform.LocalScale with { Z = turnSpace };
                straight.Transform.SiblingIndex = b + 3;
                AddPoint(exit);
                (exit, rotation, index) = (GetSpaceEnd(straight), straight.Transform.Rotation, b + 4);
            }

            chunk.Transform.SetPose(exit, rotation);
            chunk.Transform.SiblingIndex = index;
            AddPoint(chunk.Transform.Position);
            b = chunk.Transform.SiblingIndex;
        }

        AddPoint(GetChunkEnd(chunks[^1]));
    }

    // Either side at random, but never three turns to one side in a row.
    private SceneObject ChooseTurn()
    {
        var turn = Rng.Value() > 0.5f ? groundLeft! : groundRight!;
        if (_turns.Count >= 2 && _turns[^1] == _turns[^2])
            turn = _turns[^1] == groundLeft ? groundRight! : groundLeft!;
        return turn;
    }

    public virtual void Join()
    {
        if (chunks.Count == 0)
            return;
        chunks.ForEach(chunk => chunk.Init());
        var first = chunks[0];
        first.Transform.Position = Vector3.Zero;
        var parent = first.Transform.Parent;
        var n = first.Transform.SiblingIndex + 1;

        for (var i = 1; i < chunks.Count; i++)
        {
            var (previous, chunk) = (chunks[i - 1], chunks[i]);
            var start = previous.Transform.Position + chunk.Transform.Forward * previous.Length;
            var next = start;
            if (groundStraight is not null)
            {
                var straight = Instantiate(groundStraight, start, Quaternion.Identity, parent);
                straight.Transform.LocalScale = straight.Transform.LocalScale with { Z = turnSpace };
                straight.Transform.SiblingIndex = n;
                next = straight.Transform.Position + straight.Transform.Forward * turnSpace;
            }

            AddPoint(start);
            chunk.Transform.Position = next;
            chunk.Transform.SiblingIndex = n + 1;
            n += 2;
        }

        var last = chunks[^1];
        AddPoint(last.Transform.Position + last.Transform.Forward * last.Length);
    }

    public virtual void FinishLine()
    {
        if (finishLine is null || chunks.Count == 0)
            return;
        var last = chunks[^1].Transform;
        var line = Instantiate(finishLine, GetChunkEnd(chunks[^1]), last.Rotation, chunks[0].Transform.Parent);
        List<SceneObject> grounded = [];
        for (var i = 0; i < line.Transform.ChildCount; i++)
        {
            if (line.Transform.Children[i].Owner is var child && child.IsInLayerMask(gameData.groundLayerMask))
                grounded.Add(child);
        }

        if (grounded.Count > 0)
            AddPoint(line.Transform.Position + line.Transform.Forward * KeelUtilities.GetChildrenBounds(grounded).Extents.Z);
    }

    /// <summary>Where a chunk's ground ends along its forward.</summary>
    public virtual Vector3 GetChunkEnd(BaseLevelChunk? chunk) => chunk.IsMissing()
        ? Vector3.Zero
        : chunk.Transform.Position + chunk.Transform.Forward * LengthAlong(chunk.Transform, KeelUtilities.GetChildrenBounds(chunk.grounds));

    /// <summary>Where a laid ground piece ends along its forward.</summary>
    public virtual Vector3 GetSpaceEnd(SceneObject piece) =>
        piece.Transform.Position + piece.Transform.Forward * LengthAlong(piece.Transform, piece.GetChildrenBounds());

    private static float LengthAlong(Transform transform, Bounds box) => MathF.Abs((transform.Rotation * box.Size).Z);

    /// <summary>Puts the chunks of the loaded scenes end to end in their order, as a level is laid out before it is played.</summary>
    public virtual void Place()
    {
        CenterChunks();
        var all = Scenes.FindAll<BaseLevelChunk>().OrderBy(chunk => chunk.Transform.SiblingIndex).ToList();
        for (var i = 0; i < all.Count; i++)
        {
            all[i].Init();
            if (i == 0)
            {
                all[i].Transform.Position = Vector3.Zero;
                continue;
            }

            all[i].Transform.Position = all[i - 1].Transform.Position + all[i].Transform.Forward * all[i - 1].Length;
            all[i].Transform.SiblingIndex = all[0].Transform.SiblingIndex + i;
        }
    }

    /// <summary>Adds a point to the level's spline; there is none at the start of the first chunk.</summary>
    public virtual void AddPoint(Vector3 position)
    {
        if (gameData.gameInstance.levelSpline.OrNull() is not { } spline)
            return;
        spline.Owner.Containing(new SceneObject($"Point {spline.Transform.ChildCount + 1}").At(position));
        spline.Transform.Children[spline.Transform.ChildCount - 1].Position = position;
    }
}
