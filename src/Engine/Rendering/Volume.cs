namespace Engine.Rendering;

/// <summary>Lays post effects over the screen's camera. Volumes blend by weight, from the lowest priority up.</summary>
public sealed class Volume : Component
{
    private static readonly List<Volume> Active = [];
    private static readonly PostProfile Neutral = new();

    static Volume() => Statics.OnReset(Active.Clear);

    public PostProfile Profile { get; set; } = new();

    /// <summary>From 0 to 1.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>Read at activation. Among equals, the volume activated last is on top.</summary>
    public int Priority { get; set; }

    /// <summary>Overwrites a profile with the blend of all working volumes.</summary>
    public static void BlendAll(PostProfile result)
    {
        Clear(result);
        foreach (var volume in Active)
            result.Blend(volume.Profile, Math.Clamp(volume.Weight, 0, 1));
    }

    internal static void Clear(PostProfile result) => result.Blend(Neutral, 1, all: true);

    protected override void OnActivate()
    {
        var place = Active.Count;
        while (place > 0 && Active[place - 1].Priority > Priority)
            place--;
        Active.Insert(place, this);
    }

    protected override void OnDeactivate() => Active.Remove(this);
}
