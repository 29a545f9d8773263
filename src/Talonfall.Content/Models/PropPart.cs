namespace Talonfall.Content.Models;

/// <summary>A named piece of a prop that the game moves, or without a model a named place on it.</summary>
internal sealed class PropPart(string name, Point position, Model? model = null, params PropPart[] children)
{
    private Mesh? Mesh => field ??= model?.ToMesh(grounded: false);

    public static Model Assemble(PropPart[] parts, Model whole)
    {
        Array.ForEach(parts, part => part.AddTo(whole));
        return whole;
    }

    public SceneObject Build() =>
        (Mesh is null ? new SceneObject(name) : Prop.Draw(name, Mesh)).At(position).Containing(children.Select(child => child.Build()));

    private void AddTo(Model whole)
    {
        using (whole.At(position))
        {
            Assemble(children, model is null ? whole : whole.Add(model));
        }
    }
}
