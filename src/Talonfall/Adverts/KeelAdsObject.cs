using Engine.Publishing;
using Keel.UI.Views;

namespace Talonfall.Adverts;

/// <summary>The game's one door to adverts, with its own rules around them: tickets, sponsor breaks and the sponsor pass.</summary>
public sealed partial class KeelAdsObject : Asset
{
    private IAdsHelper? _adsHelper;

    public event Action<string, Action<bool>?>? OnShowRewardedVideo;

    /// <summary>An attempt to load a rewarded advert has ended, with whether one is ready.</summary>
    public event Action<bool>? SubscribeOnRewardedVideoLoaded;

    public static KeelAdsObject Instance => Game.Data.adsObject;

    /// <summary>Asking without the player's consent brings up the consent banner.</summary>
    public bool IsRewardedVideoAvailable
    {
        get
        {
            if (!Publisher.Current.HasAdvertConsent)
                UIView.Show("GDPR Banner");
            return _adsHelper?.IsRewardedVideoAvailable() ?? true;
        }
    }

    private static GameData Data => Game.Data;

    public void SetHelper(IAdsHelper? helper) => _adsHelper = helper;

    /// <summary>Calls back with whether the reward was earned; with adverts off, never.</summary>
    /// <param name="useTickets">A ticket, if the player has one, earns the reward at once.</param>
    /// <param name="ticketImage">Where that ticket is torn from.</param>
    public void ShowRewardedVideo(string placement, Action<bool>? callback, bool useTickets = false, SceneObject? ticketImage = null)
    {
        if (!Data.adsEnabled.value || (useTickets && TryUseTicket(placement, callback, ticketImage)))
            return;

        Log.Info($"Showing Rewarded Video {placement}");
        Data.rewardedVideoWatchCount.value++;
        OnShowRewardedVideo?.Invoke(placement, callback);
    }

    internal void AnnounceRewardedVideoLoaded(bool isReady) => SubscribeOnRewardedVideoLoaded?.Invoke(isReady);
}
