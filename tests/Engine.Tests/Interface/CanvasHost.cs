/*
 * Puts a root canvas into a test engine and gives interface tests short ways to build nodes, show
 * them under that root and read their rectangles.
 */
namespace Engine.Tests.Interface;

/// <summary>An engine with an unscaled canvas of 1280×720.</summary>
public sealed class CanvasHost : TestHost
{
    public CanvasHost(AppSettings? settings = null) : base(settings) => Root = Spawn(Node(0f, 0f).With(new Canvas()));

    public SceneObject Root { get; }

    public static SceneObject Node(float width, float height, params ReadOnlySpan<Component> components) =>
        new SceneObject("Node", new RectTransform { SizeDelta = new Vector2(width, height) }).With(components);

    public static RectTransform RectOf(SceneObject node) => (RectTransform)node.Transform;

    public void Show(params SceneObject[] nodes)
    {
        Root.Containing(nodes);
        // Runs a frame, so that tests can read laid-out rectangles straight after.
        Step();
    }
}
