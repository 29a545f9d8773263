using Keel.Levels;

namespace Talonfall.Campaigns;

/// <summary>Numbers the levels of all campaigns, and knows which campaign the player is in. It moves on only at the main menu.</summary>
public sealed partial class CampaignManager : GameBehavior
{
    /// <summary>The saved level number at which the player paid to start a campaign.</summary>
    public const string PaidKey = "PaidCampaignIndex";

    public List<CampaignData> campaigns = [];
    public CampaignData? currentCampaign;
    public NarrationType narrationType = NarrationType.FirstLoop;

    // The campaign of each level of one loop.
    private readonly List<CampaignData> _levelsCampaigns = [];

    static CampaignManager() => Statics.OnReset(() => OnRefresh = null);

    public static event Action? OnRefresh;

    public enum NarrationType { Always, FirstLoop }

    /// <summary>The scene's manager, provided that it has a current campaign.</summary>
    public static CampaignManager? Current =>
        Game.Data.GetManager<CampaignManager>(debug: false) is { currentCampaign: not null } found ? found : null;

    /// <summary>The player has paid for the current campaign, or is past its first level.</summary>
    public bool IsStarted => SaveStore.Load(PaidKey, 0) == gameData.levelNumber.value || currentCampaign?.progress > 0f;

    private bool IsFirstLoop => gameData.levelsLoopCount.value == 0;

    // How far into the current campaign the current level is; 0 when it is none of its levels.
    private int Position => currentCampaign?.GetCurrentLevelData() is null ? 0 : currentCampaign.index;

    public void Refresh()
    {
        if (_levelsCampaigns.Count == 0)
            return;

        currentCampaign = _levelsCampaigns[Math.Max(0, gameData.levelNumber.value - 1) % _levelsCampaigns.Count];
        ChooseCover(currentCampaign);
        OnRefresh?.Invoke();
    }

    /// <summary>Counted from 1, and on through the loops.</summary>
    public int GetCurrentCampaignIndex() => campaigns.IndexOf(currentCampaign!) + campaigns.Count * gameData.levelsLoopCount.value + 1;

    /// <summary>The number of the current campaign's first level.</summary>
    public int GetLevelStartingIndex() => gameData.levelNumber.value - Position;

    public void StartCampaign() => SaveStore.Save(PaidKey, gameData.levelNumber.value);

    /// <summary>Goes back to the campaign's first level, whose start must be paid again.</summary>
    public void CampaignFailed()
    {
        SaveStore.Delete(PaidKey);
        gameData.levelNumber.value = GetLevelStartingIndex();
    }

    /// <summary>Jumps to a campaign of the first loop.</summary>
    public void SelectCampaign(CampaignData campaign)
    {
        if (campaign.data is not [var first, ..])
            return;

        gameData.levelNumber.value = first.initialLevelNumber;
        gameManager?.SetLoopCount();
        LevelManager.LoadLevel(first.initialLevelNumber);
        Refresh();
    }

    protected override void OnCreate()
    {
        gameData.onMainMenu.BindListener(Refresh);
        foreach (var campaign in campaigns)
        {
            foreach (var entry in campaign.data)
            {
                _levelsCampaigns.Add(campaign);
                entry.initialLevelNumber = _levelsCampaigns.Count;
            }
        }

        Refresh();
    }
}
