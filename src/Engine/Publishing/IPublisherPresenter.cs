namespace Engine.Publishing;

/// <summary>Shows what the offline publisher has no screens for.</summary>
public interface IPublisherPresenter
{
    /// <summary>Shows a placeholder advert and completes the request when it closes.</summary>
    void ShowAdvert(AdvertRequest request);

    void ShowPrivacySettings();
}
