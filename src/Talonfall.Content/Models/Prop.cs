namespace Talonfall.Content.Models;

/// <summary>The look of something in the world, standing on its origin and facing z. Templates add colliders and behaviour.</summary>
public sealed class Prop : Asset
{
    private readonly Model _model;
    private readonly PropPart[] _parts;
    private readonly Lazy<Wreck>? _wreck;

    private Prop(Model model, Bounds? body, bool isStatic, PropPart[] parts, Func<Model, Wreck>? wreck = null)
    {
        _model = model;
        _parts = parts;
        _wreck = wreck is null ? null : new(() => wreck(Assembled()));
        Bounds = (parts.Length > 0 ? Assembled() : model).Bounds;
        Body = body;
        IsStatic = isStatic;
    }

    /// <summary>Without the moving parts.</summary>
    public Mesh Mesh => field ??= _model.ToMesh(grounded: IsStatic);

    /// <summary>Holds all that is drawn, aerials and branches too.</summary>
    public Bounds Bounds { get; }

    /// <summary>The box that stops shots and soldiers; a building's top is its roof. None for what can be walked through.</summary>
    public Bounds? Body { get; }

    public bool IsStatic { get; }

    /// <summary>None for what cannot be destroyed.</summary>
    public Wreck? Wreck => _wreck?.Value;

    /// <summary>A new object that draws the prop, with a child for each moving part.</summary>
    public SceneObject Build(string name = "Model") => Draw(name, Mesh, IsStatic).Containing(_parts.Select(part => part.Build()));

    internal static Prop Decoration(Model model, params PropPart[] parts) => new(model, body: null, isStatic: false, parts);

    internal static Prop Scenery(Model model) => new(model, body: null, isStatic: true, []);

    internal static Prop Obstacle(Model model, Bounds? body = null, params PropPart[] parts) =>
        new(model, body ?? model.Bounds, isStatic: true, parts);

    internal static Prop Machine(Model model, Bounds? body = null, params PropPart[] parts) =>
        new(model, body ?? model.Bounds, isStatic: false, parts, Wreck.BurntOut);

    internal static Prop Container(Model model, int pieces) =>
        new(model, model.Bounds, isStatic: true, [], whole => Wreck.Burst(whole, pieces));

    internal static Prop Building(Model model, Bounds body, Paint rubble) =>
        new(model, body, isStatic: true, [], whole => Wreck.Ruin(whole, body, rubble));

    /// <summary>A box that stands on the origin.</summary>
    internal static Bounds Block(double width, double height, double depth) =>
        new((Point)(0, height / 2, 0), (Point)(width / 2, height / 2, depth / 2));

    internal static SceneObject Draw(string name, Mesh mesh, bool isStatic = false) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = mesh, IsStatic = isStatic });

    private Model Assembled() => PropPart.Assemble(_parts, new Model().Add(_model));
}
