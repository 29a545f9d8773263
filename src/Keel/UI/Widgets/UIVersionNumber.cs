namespace Keel.UI.Widgets;

/// <summary>Writes the version, with the build code where there is one: "1.4.2_87".</summary>
public sealed class UIVersionNumber : KeelBehavior
{
    protected override void OnCreate() =>
        Find<Text>()?.Value = gameData.versionCode.IsNullOrEmpty() ? App.Settings.Version : $"{App.Settings.Version}_{gameData.versionCode}";
}
