/*
 * Holds the switches that turn parts of the game on or off, as shared state that other code asks
 * through each field's value. The fields are readonly, so a switch changes by its value and the
 * object stays the same.
 */
namespace Talonfall.Data;

public partial class GameData
{
    public readonly KeelBool featuresNarration = new();
    /// <summary>
    /// When on, the win view gets no duration and its hiding no longer leads on, so something else
    /// must call EndComplete. It also decides what GoHome shows when the menu is skipped:
    /// "CampaignStart" when on, "Narration" when off.
    /// </summary>
    public readonly KeelBool featuresCampaigns = new();
    public readonly KeelBool featuresWaterLevels = new();
    public readonly KeelBool featuresEnergy = new();

    /// <summary>After the claim, go straight on to the next briefing.</summary>
    public readonly KeelBool featuresSkipMainMenu = new();

    public readonly KeelBool featuresNoInternetPopup = new();
    public readonly KeelBool featuresBundles = new();
    public readonly KeelBool featuresDifficultyManager = new();
    public readonly KeelBool featureShowHealth = new();
    public readonly KeelBool featuresWeaponRefill = new();
    public readonly KeelBool featuresReactions = new();
    public readonly KeelBool featuresHealthScaling = new();

    /// <summary>Tickets can stand in for rewarded adverts.</summary>
    public readonly KeelBool featuresTickets = new();

    public readonly KeelBool featuresEquipment = new();
    public readonly KeelBool featuresNewUI = new();

    /// <summary>Comma-separated names of views that keep their old variant.</summary>
    public readonly KeelString useOldViews = new();

    public readonly KeelBool gameUISmartPointer = new();
    public readonly KeelBool shopVerticalSidebar = new();
    public readonly KeelBool useCampaignIllustration = new();
    public readonly KeelBool mpLeaderboardEnabled = new();
    public readonly KeelBool boosterEnable = new();
    public readonly KeelBool activateDebugMenuFromHarrowset = new();
}
