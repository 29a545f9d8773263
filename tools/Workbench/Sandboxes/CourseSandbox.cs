/*
 * Builds a scene of five chunks and a bender that is handed the turn pieces and the finish line to
 * lay between and after them. Sandboxes.Open sets canBendLevel before it loads the scene. Ground
 * makes the floor of chunks and pieces alike, and gives each a copy of the one soil material that
 * the ColorsManager holds. ZoneTurner sits on the same object as that manager, and calls it as
 * time passes.
 */
using Keel.Characters;
using Keel.Colors;
using Keel.LevelBuilding;
using Keel.Levels;
using Keel.Splines;

namespace Workbench.Sandboxes;

/// <summary>Five chunks laid into one course with turns, a finish line after the last, the course's spline, and zone colours that change.</summary>
public static class CourseSandbox
{
    /// <summary>
    /// Shared by name and colour: the ColorsManager gets this very material, the grounds get copies
    /// of it.
    /// </summary>
    private static readonly Material Soil = new() { Name = "Course Ground", Color = new Color(0.78f, 0.7f, 0.55f, 1f) };

    public static IEnumerable<SceneObject> Build()
    {
        yield return new SceneObject("Clock").With(new PlayClock());
        yield return Stage.Camera(new Vector3(17f, 62f, -2f), new Vector3(90f, 0f, 0f), 60f);
        yield return Stage.Sun();
        yield return new SceneObject("Colours").With(new ColorsManager
        {
            materials = [new(Soil)],
            automaticRandomHue = false,
            changeBackgroundColor = false,
            colorHues = [Color.Hex(0xC9B28A), Color.Hex(0x8FB07A), Color.Hex(0x9AA7C4)],
        }, new ZoneTurner());
        // The spline and its line sit on the bender's object, and PathLine is given no spline
        // here, so it looks for one itself.
        yield return new SceneObject("Course").Containing(
            [.. Enumerable.Range(0, 5).Select(Chunk), new SceneObject("Bender").With(new BaseLevelBender
            {
                turnSpace = 4f,
                groundStraight = Piece("Straight", 6f, 1f),
                groundLeft = Piece("Left Turn", 6f, 6f),
                groundRight = Piece("Right Turn", 6f, 6f),
                finishLine = Piece("Finish", 6f, 2f).Containing(
                    new SceneObject("Gate").At(0f, 0f, 1f).With(new BoxCollider { IsTrigger = true, Size = new Vector3(6f, 3f, 1f), Center = Vector3.UnitY * 1.5f }, new BaseEndingTrigger()),
                    Stage.Wall(new Vector3(-3.2f, 0f, 1f), new Vector3(0.4f, 3f, 0.4f), Stage.Brass),
                    Stage.Wall(new Vector3(3.2f, 0f, 1f), new Vector3(0.4f, 3f, 0.4f), Stage.Brass),
                    Stage.Wall(new Vector3(0f, 3f, 1f), new Vector3(6.8f, 0.4f, 0.4f), Stage.Brass)),
            }, new Spline(), new LineRenderer { StartWidth = 0.4f, EndWidth = 0.4f, StartColor = Color.Hex(0x2FA39A), EndColor = Color.Hex(0x2FA39A) }, new PathLine())]);
        yield return Stage.Caption("A course of five chunks bent left and right, its spline, and zone colours every three seconds");
    }

    /// <summary>
    /// The three walls step across and along the chunk, each taller than the last: at x -1.8, 0 and
    /// 1.8, z 3, 6 and 9, with heights 1, 1.4 and 1.8. Odd chunks shift theirs by one, so the
    /// farthest stands at 10, still within the length of 12.
    /// </summary>
    private static SceneObject Chunk(int index) => new SceneObject($"Chunk {index}").With(new BaseLevelChunk())
        .Containing(Ground("Ground", 6f, 12f))
        .Containing(Enumerable.Range(0, 3).Select(k => Stage.Wall(new Vector3((k - 1) * 1.8f, 0f, 3f + k * 3f + index % 2), new Vector3(1f, 1f + k * 0.4f, 1f), Stage.Rust)));

    private static SceneObject Piece(string name, float width, float length) => new SceneObject(name).Containing(Ground("Ground", width, length));

    /// <summary>
    /// A piece starts at its own origin and runs forward to its length. The collider is 0.5 high
    /// and centred at -0.25, which puts the surface to walk on at height zero.
    /// </summary>
    private static SceneObject Ground(string name, float width, float length) => new SceneObject(name).OnLayer("Ground")
        .With(new BoxCollider { Size = new Vector3(width, 0.5f, length), Center = new Vector3(0f, -0.25f, length / 2f) })
        .Containing(new SceneObject("Look").OnLayer("Ground").At(0f, -0.5f, length / 2f)
            .With(new MeshRenderer { Mesh = Stage.Block(Stage.Sand, new Vector3(width, 0.5f, length)), SharedMaterials = [Soil.Copy()] }, new BaseColorsListener()));

    /// <summary>Moves the course into the next zone of colours every few seconds.</summary>
    public sealed class ZoneTurner : KeelBehavior
    {
        /// <summary>
        /// The first change falls between the two pictures that Sandboxes takes of this scene,
        /// after 1 and after 4.2 seconds.
        /// </summary>
        private float _next = 3f;

        protected override void OnFrame()
        {
            if (Time.Now < _next)
                return;
            // Counted on from the last due time and not from now, so a late frame does not shift
            // the beat of 3, 6, 9. After a long stall it catches up by one zone a frame.
            _next += 3f;
            gameData.levelNumber.value++;
            Get<ColorsManager>().NextColor();
        }
    }
}
