namespace Talonfall.Scenery;

/// <summary>Removes its object on all platforms but one.</summary>
public sealed class OnlyShowOnPlatform : Component
{
    public Platform onlyShowOn;

    protected override void OnCreate()
    {
        if (Hardware.Current.Platform != onlyShowOn)
            Destroy(Owner);
    }
}
