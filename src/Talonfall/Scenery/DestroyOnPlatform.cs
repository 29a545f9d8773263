namespace Talonfall.Scenery;

/// <summary>Removes its object on one platform.</summary>
public sealed class DestroyOnPlatform : Component
{
    public Platform destroyOn;

    protected override void OnCreate()
    {
        if (Hardware.Current.Platform == destroyOn)
            Destroy(Owner);
    }
}
