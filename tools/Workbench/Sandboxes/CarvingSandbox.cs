using Keel.Carvable;
using Keel.SliceCutting;

namespace Workbench.Sandboxes;

/// <summary>
/// A slab carved by a swinging disc and filled again by another behind it, a box brush whose cut is drawn live, balls that fall into the
/// tunnels, and the mouse, which carves where it drags.
/// </summary>
public static class CarvingSandbox
{
    public static IEnumerable<SceneObject> Build()
    {
        yield return new SceneObject("Clock").With(new PlayClock());
        yield return new SceneObject("Touches").With(new Keel.Touch.TouchManager());
        yield return Stage.Camera(new Vector3(0f, 1f, -16f), new Vector3(4f, 0f, 0f));
        yield return Stage.Sun();
        yield return new SceneObject("Slab").At(0f, 0f, 0f).Scaled(new Vector3(14f, 8f, 1f))
            .With(new MeshRenderer { SharedMaterial = new Material { Name = "Soil", Color = Color.Hex(0x8A6A48) } }, new CarvableArea { blockSize = 1f });
        yield return new SceneObject("Digger").At(0f, 1f, 0f)
            .With(new SphereCarver { carveExecution = CarveExecution.Move, diameter = 1.4f }, new Swinger { reach = new Vector3(5f, 0f, 0f), bob = new Vector3(0f, 1.2f, 0f), period = 7f });
        // Made after the camera, which it takes as the one that the finger looks through.
        yield return new SceneObject("Finger").With(new TouchCarver { diameter = 0.8f });
        yield return new SceneObject("Filler").At(0f, 1f, 0f)
            .With(new SphereCarver { carveExecution = CarveExecution.Manual, clipType = CarveType.Add, diameter = 1.6f }, new Refill(),
                new Swinger { reach = new Vector3(5f, 0f, 0f), bob = new Vector3(0f, 1.2f, 0f), period = 7f, delay = 7f });
        var plane = new SceneObject("Plane").At(0f, 0f, -0.6f);
        yield return plane;
        var box = Stage.Block(Stage.Brass, new Vector3(1.2f, 1.2f, 1.2f));
        yield return new SceneObject("Box Brush").At(-4f, -2.5f, -0.6f).Turned(0f, 0f, 30f)
            .With(new MeshRenderer { Mesh = box }, new MeshCarver { carveExecution = CarveExecution.Move }, new SliceCutterDemo { planeTransform = plane.Transform },
                new Swinger { reach = new Vector3(0f, 1.5f, 0f), period = 5f });
        foreach (var x in new[] { -3f, 0.5f, 3.5f })
        {
            yield return new SceneObject("Ball").At(x, 5f, 0f)
                .With(new Body { Freezes = Freeze.PositionZ }, new SphereCollider { Radius = 0.3f }, new MeshRenderer { Mesh = Ball });
        }

        yield return Stage.Caption("A slab carved by a swinging disc and filled behind it; the box's cut is drawn live; drag the mouse to dig");
    }

    private static Mesh Ball { get; } = new Engine.Modelling.Model().Lump(Stage.Teal, (0, -0.3, 0), (0.3, 0.3, 0.3), 0).ToMesh(grounded: false);

    /// <summary>Fills where it is, as it follows the digger.</summary>
    public sealed class Refill : Component
    {
        private Vector3 _last;

        protected override void OnFrame()
        {
            if (Time.Now < 7f || Vector3.Distance(_last, Transform.Position) < 0.1f)
                return;
            _last = Transform.Position;
            Get<SphereCarver>().Carve();
        }
    }
}
