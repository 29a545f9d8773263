/*
 * Runs an interstitial with the sponsor break and sponsor room around it. ShowInterstitial counts
 * the break, lets HandleSponsorRoom choose a room, shows the break if it belongs before the
 * advert, and after the delay raises OnShowInterstitial. The callback it passes on leads through
 * AfterAd to EndSponsorBreak, which opens the chosen room or hides the break. The room's name
 * waits in _sponsorRoomName meanwhile, so that field belongs to one interstitial at a time.
 */
using Engine.Publishing;
using Keel.UI.Views;

namespace Talonfall.Adverts;

public sealed partial class KeelAdsObject
{
    private const string SponsorBreakView = "SponsorBreak";

    // Real seconds.
    private const float SponsorBreakBeforeAdDelay = 2f;
    private const float SponsorBreakAfterAdDelay = 1f;
    private const float SponsorRoomDelay = 0.5f;

    /// <summary>The room that is due after the current interstitial.</summary>
    private string? _sponsorRoomName;

    public event Action<string, Action<bool>?>? OnShowInterstitial;

    public bool CanShowAds() => Data.adsEnabled.value && Publisher.Current.CanShowInterstitial;

    /// <summary>Calls back with the advert's result, or with true when none was shown.</summary>
    public void ShowInterstitial(string placement, Action<bool>? callback = null)
    {
        if (!CanShowAds())
        {
            callback?.Invoke(true);
            return;
        }

        Data.sponsorBreakCount.value++;
        HandleSponsorRoom();
        var delay = BeforeAd();
        // Read before the wait, so a pass that starts or runs out during the delay changes
        // nothing. A pass skips only the advert; break and room still follow.
        var hasPass = HasSponsorPass();
        // Joined delegates run in order, the caller's first and then AfterAd. With no callback the
        // sum is AfterAd alone, so it is never null.
        var finished = callback + AfterAd;
        Tweens.After(delay, () =>
        {
            if (hasPass)
            {
                finished(true);
                return;
            }

            Data.interstitialWatchCount.value++;
            OnShowInterstitial?.Invoke(placement, finished);
        });
    }

    /// <summary>
    /// A period of 0 would throw on division, so it is taken first and matches only a count of 0.
    /// The cast keeps int.MinValue % -1 from overflowing.
    /// </summary>
    private static bool IsMultiple(int count, int period) => period == 0 ? count == 0 : (long)count % period == 0;

    /// <summary>Returns how long the advert waits for the sponsor break.</summary>
    private static float BeforeAd()
    {
        if (!Data.sponsorBreakEnabled.value || Data.sponsorBreakAfterAd.value)
            return 0f;

        UIView.Show(SponsorBreakView);
        return SponsorBreakBeforeAdDelay;
    }

    private static void HideSponsorBreak(bool fades)
    {
        if (UIView.GetView(SponsorBreakView) is not { } view)
            return;

        view.hideAnimation = fades ? UIView.AnimationType.Fade : UIView.AnimationType.Instant;
        view.Hide();
    }

    private void HandleSponsorRoom()
    {
        _sponsorRoomName = null;
        if (!Data.sponsorRoomEnabled.value || !IsMultiple(Data.sponsorBreakCount.value, Data.sponsorRoomFrequencyInSponsorBreak.value))
            return;

        // Raised only when a room is due, so this frequency counts rooms and not breaks. Counting
        // from 0 with frequencies 3 and 2, rooms come at breaks 3, 6, 9 and 12, and those at 6 and
        // 12 are executive.
        var isExecutive = IsMultiple(++Data.sponsorRoomCount.value, Data.executiveSponsorRoomFrequencyInSponsorRoomCount.value);
        _sponsorRoomName = isExecutive ? "Executive Sponsor Room" : "Sponsor Room";
    }

    private void AfterAd(bool result)
    {
        if (!Data.sponsorBreakEnabled.value)
            return;

        if (Data.sponsorBreakAfterAd.value)
        {
            UIView.Show(SponsorBreakView);
            Tweens.After(SponsorBreakAfterAdDelay, EndSponsorBreak);
        }
        else
        {
            EndSponsorBreak();
        }
    }

    private void EndSponsorBreak()
    {
        if (Data.sponsorRoomEnabled.value && _sponsorRoomName is { } room)
            ShowSponsorRoom(room);
        else
            HideSponsorBreak(fades: Data.sponsorBreakAfterAd.value);
    }

    private static void ShowSponsorRoom(string room)
    {
        // Covers the change to the room. With the break set to come before the advert, it may be
        // up already.
        UIView.Show(SponsorBreakView);
        Tweens.After(SponsorRoomDelay, () =>
        {
            HideSponsorBreak(fades: true);
            UIView.Show(room);
        });
    }
}
