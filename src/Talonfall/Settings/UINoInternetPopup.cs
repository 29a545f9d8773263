using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Calendar;

namespace Talonfall.Settings;

/// <summary>The panel that asks for a connection. It gives way to another when the connection returns by itself.</summary>
public sealed class UINoInternetPopup : GameBehavior
{
    public KeelBool internetStatus = null!;
    public KeelEvent doInternetReachabilityCheck = null!;
    public SceneObject retryButton = null!;
    public SceneObject internetAvailablePopup = null!;

    private bool _bindOnce;
    private bool _hideViewOnNextInternetStatus;

    public void OnShow()
    {
        Owner.SetActive(true);
        if (!_bindOnce)
            internetStatus.BindListener(UpdateButtonsFromInternetStatus);
        _bindOnce = true;
        UpdateButtonsFromInternetStatus(internetStatus.value);
    }

    public void UpdateButtonsFromInternetStatus(bool status)
    {
        // A success spends the retry too: kept, every later probe that found the connection would ask for another advert.
        var hasRetrySucceeded = _hideViewOnNextInternetStatus && status;
        _hideViewOnNextInternetStatus = false;
        if (hasRetrySucceeded)
        {
            UIView.Hide(InternetReachabilityManager.NoInternetView);
            KeelAdsObject.Instance.ShowInterstitial("NoInternet");
            return;
        }

        retryButton.SetActive(!status);
        internetAvailablePopup.SetActive(status);
        Owner.SetActive(!status);
    }

    /// <summary>Probes again, and hides the view if that succeeds.</summary>
    public void HideView()
    {
        _hideViewOnNextInternetStatus = true;
        doInternetReachabilityCheck.Dispatch();
    }
}
