namespace Talonfall.Scenery;

/// <summary>Scatters clouds round its object, leaving the middle clear.</summary>
public sealed class CloudMaker : Component
{
    public Transform[] clouds = [];
    public float activateProbability = 0.5f;
    public float avoidCenterRadius = 10f;

    /// <summary>How far beyond the clear middle a cloud may lie, on each axis.</summary>
    public Vector3 placementRadius;

    public float maxScale = 10f;

    /// <summary>The least and the most that each axis is stretched by.</summary>
    public Vector2 scaleVarianceFactor;

    public void PlaceClouds()
    {
        foreach (var cloud in clouds)
        {
            cloud.Owner.SetActive(Rng.Value() < activateProbability);
            if (!cloud.Owner.ActiveSelf)
                continue;

            cloud.LocalPosition = new Vector3(Offset(placementRadius.X), Offset(placementRadius.Y), Offset(placementRadius.Z));
            cloud.LocalScale = Rng.Range(1f, maxScale) * new Vector3(Stretch(), Stretch(), Stretch());
            cloud.LocalRotation = Quaternion.Euler(0f, Rng.Range(0f, 360f), 0f);
        }
    }

    private float Offset(float reach) => (avoidCenterRadius + Rng.Range(0f, reach)) * (Rng.Value() < 0.5f ? -1f : 1f);

    private float Stretch() => Rng.Range(scaleVarianceFactor.X, scaleVarianceFactor.Y);
}
