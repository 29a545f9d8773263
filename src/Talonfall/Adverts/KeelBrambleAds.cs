/*
 * Passes the bridge's requests for adverts on to the publisher, callbacks included, and sends the
 * publisher's news of loaded rewarded adverts back through the bridge. OnCreate makes these links
 * and sets this component as the helper that the bridge asks whether a rewarded advert is ready.
 */
using Engine.Publishing;

namespace Talonfall.Adverts;

/// <summary>Plugs the publisher into the advert bridge. Without one in the scene, no advert request is ever answered.</summary>
public sealed class KeelBrambleAds : Component, IAdsHelper
{
    /// <summary>Hidden by a click on <see cref="button"/>.</summary>
    public SceneObject? container;

    public Button? button;

    public bool IsRewardedVideoAvailable() => Publisher.Current.IsRewardedAdvertAvailable;

    protected override void OnCreate()
    {
        var bridge = KeelAdsObject.Instance;
        bridge.OnShowRewardedVideo += OnShowRewardedVideo;
        bridge.OnShowInterstitial += OnShowInterstitial;
        button?.Clicked.AddListener(HideContainer);
        Publisher.Current.RewardedAdvertLoaded += bridge.AnnounceRewardedVideoLoaded;
        // Until a helper is set, the bridge takes a rewarded advert to be available.
        bridge.SetHelper(this);
    }

    protected override void OnDestroy()
    {
        // The bridge is an asset and can outlive this component; a handler left on it would still
        // answer requests, beside that of any successor.
        KeelAdsObject.Instance.OnShowRewardedVideo -= OnShowRewardedVideo;
        KeelAdsObject.Instance.OnShowInterstitial -= OnShowInterstitial;
    }

    private void OnShowRewardedVideo(string placement, Action<bool>? callback) => Publisher.Current.ShowRewardedAdvert(placement, callback);

    private void OnShowInterstitial(string placement, Action<bool>? callback) => Publisher.Current.ShowInterstitial(placement, callback);

    private void HideContainer() => container?.SetActive(false);
}
