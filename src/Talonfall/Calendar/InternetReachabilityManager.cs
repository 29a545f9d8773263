using System.Globalization;
using Engine.Networking;
using Keel.UI.Views;

namespace Talonfall.Calendar;

/// <summary>Finds out whether the internet can be reached, and what time the web says it is.</summary>
public sealed class InternetReachabilityManager : GameBehavior
{
    public const string NoInternetView = "NoInternet";

    /// <summary>Written by every probe, changed or not.</summary>
    public KeelBool internetStatus = null!;

    /// <summary>Dispatch it to start a probe.</summary>
    public KeelEvent? doInternetReachabilityCheck;

    /// <summary>Any page whose answers carry a date. While it is empty nothing is sent, and the device's clock answers.</summary>
    public string defaultReachabilityURL = "";

    /// <summary>By the two-letter code of the system's language.</summary>
    public Dictionary<string, string> overrideReachabilityURL = [];

    public bool checkedOnce;

    private RoutineHandle? _checkInternetReachabilityCor;

    static InternetReachabilityManager() => Statics.OnReset(() => (lastWebDateTime, ClockOffset) = (default, default));

    /// <summary>The web's time at the last probe that succeeded, as a local time.</summary>
    public static DateTime lastWebDateTime { get; private set; }

    /// <summary>How far the device's clock was ahead of the web's at that moment.</summary>
    /// <remarks>Taken at the answer: measured later against the web's time of the answer, it would lose the time since.</remarks>
    public static TimeSpan ClockOffset { get; private set; }

    /// <summary>Tells a listener every status from now on, and the present one if a probe has already ended.</summary>
    public static void Follow(KeelBool internetStatus, Action<bool> listener)
    {
        internetStatus.BindListener(listener);
        if (Game.Data.GetManager<InternetReachabilityManager>() is { checkedOnce: true })
            listener(internetStatus.value);
    }

    public void DoCheckInternetReachability()
    {
        _checkInternetReachabilityCor?.Stop();
        _checkInternetReachabilityCor = StartRoutine(Probe(GetReachabilityURL()));
    }

    public string GetReachabilityURL() =>
        overrideReachabilityURL.GetValueOrDefault(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName, defaultReachabilityURL);

    public void OnInternetStatus(bool isReachable)
    {
        if (!isReachable)
            ShowNoInternetPopup();
    }

    public void ShowNoInternetPopup()
    {
        if (gameData.featuresNoInternetPopup.value && !UIView.IsVisible(NoInternetView))
            UIView.Show(NoInternetView);
    }

    public void DebugInternetNotAvailable() => Report(isReachable: false);

    public void DebugInternetAvailable() => Report(isReachable: true);

    protected override void OnCreate()
    {
        internetStatus.BindListener(OnInternetStatus);
        DoCheckInternetReachability();
        gameData.onMainMenu.BindListener(DoCheckInternetReachability);
        doInternetReachabilityCheck?.BindListener(DoCheckInternetReachability);
    }

    private Routine Probe(string address)
    {
        if (address.Length == 0)
        {
            ReportWebTime(Time.LocalNow);
            yield break;
        }

        // However long the answer takes, the probe waits for it; a new probe is what gives up on it.
        var request = Http.Get(address);
        yield return request;

        var header = request.Header("date");
        if (request.Error is not null)
        {
            Log.Error("Can't connect to our servers.", this);
            Report(isReachable: false);
        }
        else if (DateTimeOffset.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date))
        {
            ReportWebTime(TimeZoneInfo.ConvertTime(date, Time.Clock.LocalTimeZone).DateTime);
        }
        else
        {
            Log.Error($"Could not parse DateTime from => {header} | {address} | exception: not a date", this);
        }
    }

    private void ReportWebTime(DateTime webTime)
    {
        (lastWebDateTime, ClockOffset) = (webTime, Time.LocalNow - webTime);
        Report(isReachable: true);
    }

    private void Report(bool isReachable)
    {
        internetStatus.value = isReachable;
        checkedOnce = true;
    }
}
