using System.Runtime.CompilerServices;
using Talonfall.Content.Models;
using Talonfall.Content.Templates;
using Talonfall.Content.Terrain;
using Talonfall.Targets;

namespace Talonfall.Content.Missions;

/// <summary>Where a mission's entries are being laid. An entry that holds others passes them a changed copy.</summary>
/// <param name="Parent">Takes the targets. Every parent stands at the world's origin.</param>
internal sealed record Layout(Site Site, SceneObject Parent, RandomStream Random)
{
    /// <summary>How far the aim can go from the origin, along x and along z.</summary>
    public const float Reach = 60f;

    private const float ElbowRoom = 2f;

    /// <summary>What the entries' spots are relative to.</summary>
    public Spot Origin { get; init; }

    public float Height { get; init; }

    /// <summary>What is laid stands on a target, and falls with it.</summary>
    public bool IsOnTarget { get; init; }

    /// <summary>What is laid may come late or never, so it must leave no mark on the ground.</summary>
    public bool IsUncertain { get; init; }

    /// <summary>The kills that the player is sure to be offered by what has been laid so far.</summary>
    public StrongBox<int> Kills { get; init; } = new();

    public static bool IsInReach(Spot spot) => MathF.Abs(spot.X) <= Reach && MathF.Abs(spot.Z) <= Reach;

    public Spot Locate(Spot local) => Origin.Locate(local);

    public Vector2 Locate(Vector2 local) => Locate(Spot.At(local, 0f)).Point;

    public Vector2[] Locate(Vector2[] local) => Array.ConvertAll(local, Locate);

    public void Lay(Entry[]? entries)
    {
        foreach (var entry in entries ?? [])
            entry.Lay(this);
    }

    /// <summary>Goes on under a new object that something will switch on or off.</summary>
    public Layout Under(string name) => this with { Parent = Add(new SceneObject(name), default), IsUncertain = true };

    public SceneObject Add(SceneObject added, Spot spot)
    {
        Parent.Containing(added.At(spot.X, Height, spot.Z).Turned(0f, spot.Turn, 0f));
        return added;
    }

    public void Add(SceneObject target, Prop? model, Spot spot)
    {
        var shootable = Add(target, spot).FindInChildren<Shootable>()!;
        shootable.attachToShootable |= IsOnTarget;
        Kills.Value += shootable.occupants;

        if (model is not null && !IsUncertain)
            Site.Settle(model, spot.Point, spot.Turn);
        else
            Site.KeepClear(spot.Point, model is null ? ElbowRoom : model.Bounds.Size.Z / 2f);
    }

    /// <summary>Keeps nature off a way, and halts whoever comes to its end.</summary>
    public void AddWay(Spot start, Vector2 end)
    {
        var length = Vector2.Distance(start.Point, end);
        for (var along = 0f; along < length; along += ElbowRoom * 2f)
            Site.KeepClear(start.Ahead(along).Point, ElbowRoom);

        Add(Zones.StopLine(), start.Ahead(length));
    }
}
