namespace Engine.Audio;

/// <summary>The ears of the scene, usually on the camera. Without one, spatial sounds play as if they were close by.</summary>
public sealed class AudioListener : Component
{
    /// <summary>How far to one side a spatial sound can sit. Wholly in one ear is unpleasant on headphones.</summary>
    private const float WidestPan = 0.8f;

    private static readonly List<AudioListener> Active = [];

    static AudioListener() => Statics.OnReset(Active.Clear);

    protected override void OnActivate() => Active.Add(this);

    protected override void OnDeactivate() => Active.Remove(this);

    /// <summary>How a sound at a point reaches the newest listener. Beyond the near distance, twice as far is half as loud.</summary>
    internal static (float Gain, float Pan) Hear(Vector3 position, float nearDistance)
    {
        if (Active.Count == 0)
            return (1f, 0f);

        var ears = Active[^1].Transform;
        var offset = position - ears.Position;
        return (nearDistance / MathF.Max(offset.Length(), nearDistance), WidestPan * Vector3.Dot(offset.Normalized, ears.Right));
    }
}
