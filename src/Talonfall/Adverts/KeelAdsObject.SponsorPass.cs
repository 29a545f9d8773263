/*
 * Keeps the sponsor pass as one saved moment at which it ends, and works out the time left from
 * that. The first reading loads it; adding a pass moves it, saves it and then tells the listeners.
 */
using System.Globalization;
using Talonfall.Calendar;

namespace Talonfall.Adverts;

// While a sponsor pass runs, no interstitial is shown.
public sealed partial class KeelAdsObject
{
    private const string SponsorPassKey = "SponsorPassDateTime";

    private DateTime? _sponsorPassDateTime;

    public event Action? OnSponsorPassAdded;

    /// <summary>Such as "1:02:03:04".</summary>
    public string sponsorPassTimeLeft => GetRemainingSponsorPassTime().ToString(@"d\:hh\:mm\:ss", CultureInfo.InvariantCulture);

    public bool HasSponsorPass() => GetRemainingSponsorPassTime() > TimeSpan.Zero;

    public TimeSpan GetRemainingSponsorPassTime()
    {
        // With nothing saved the pass ended in 1970, so none runs.
        _sponsorPassDateTime ??= SaveStore.Load(SponsorPassKey, DateTime.UnixEpoch);
        var remaining = _sponsorPassDateTime.Value - GetCurrentDateTime();
        return remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
    }

    public void AddSponsorPass(TimeSpan duration)
    {
        // HasSponsorPass has loaded the field by the time it is read. A running pass is extended:
        // a day added to 2 hours left gives 26 hours.
        _sponsorPassDateTime = (HasSponsorPass() ? _sponsorPassDateTime!.Value : GetCurrentDateTime()) + duration;
        SaveStore.Save(SponsorPassKey, _sponsorPassDateTime.Value);
        OnSponsorPassAdded?.Invoke();
    }

    public void SetDaySponsorPass() => AddSponsorPass(TimeSpan.FromDays(1));

    private static DateTime GetCurrentDateTime() => TimedEventManager.CorrectedNow;
}
