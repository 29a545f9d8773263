using Talonfall.Content.Models;
using Talonfall.Targets;

namespace Talonfall.Content.Missions;

/// <summary>The catalogue name of a template that can be shot.</summary>
public sealed record Target(string Name) : IFromData<Target>
{
    /// <summary>The model of the same name, which tells the room that it takes; none for people.</summary>
    public Prop? Prop => Catalog.TryGet<Prop>(Name, out var prop) ? prop : null;

    public static Target FromData(DataNode node)
    {
        var isTarget = node.Read<SceneObject>().FindInChildren<Shootable>() is not null;
        return isTarget ? new Target(node.AsText()) : throw node.Error($"'{node.AsText()}' cannot be shot");
    }

    public SceneObject Build() => Catalog.Build(Name);
}
