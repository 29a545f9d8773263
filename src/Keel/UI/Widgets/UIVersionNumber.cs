using Engine.Publishing;

namespace Keel.UI.Widgets;

/// <summary>Writes the version, then the build code and the player's test group where there are any: "1.4.2_87_B".</summary>
public sealed class UIVersionNumber : KeelBehavior
{
    protected override void OnCreate()
    {
        var parts = new[] { App.Settings.Version, gameData.versionCode.IsNullOrEmpty() ? null : gameData.versionCode, Publisher.Current.Cohort };
        Find<Text>()?.Value = string.Join('_', parts.Where(part => part is not null));
    }
}
