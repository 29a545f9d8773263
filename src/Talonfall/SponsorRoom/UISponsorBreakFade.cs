namespace Talonfall.SponsorRoom;

/// <summary>Lets the break view look one way before its advert and another after it.</summary>
public sealed class UISponsorBreakFade : GameBehavior
{
    public EventField OnBeforeAd = new();
    public EventField OnAfterAd = new();

    protected override void OnCreate() => Raise();

    protected override void OnActivate() => Raise();

    private void Raise()
    {
        if (gameData.sponsorBreakAfterAd.value)
            OnAfterAd.Invoke();
        else
            OnBeforeAd.Invoke();
    }
}
