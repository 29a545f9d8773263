using Engine.Publishing;

namespace Talonfall.Settings;

/// <summary>Asks the publisher for its privacy settings.</summary>
public sealed class UIPrivacyButton : Component
{
    public void ShowGDPRSettings() => Publisher.Current.ShowPrivacySettings();
}
