namespace Talonfall.Campaigns;

// From the second loop on, each campaign goes under a drawn title and picture, which it keeps across restarts.
public sealed partial class CampaignManager
{
    private const string StartingLevelKey = "CampaignStartingLevelIndex", TitleKey = "CampaignTitle", IllustrationKey = "CampaignIllustrationIndex";

    /// <summary>The term of the title that is shown, own or drawn.</summary>
    public string title = "";

    public Sprite? illustration;
    public bool randomTitles = true;
    public List<string> titles = [];
    public bool randomIllustrations = true;
    public List<Sprite> illustrations = [];

    // Not yet drawn in this cycle.
    private readonly List<string> _titles = [];
    private readonly List<Sprite> _illustrations = [];

    /// <summary>"#5 Operation Dry Well", in whatever language is chosen.</summary>
    public Phrase NumberedTitle => new("campaign_numbered_title", GetCurrentCampaignIndex(), new Phrase(title));

    private bool IsCoverSaved => SaveStore.Load(StartingLevelKey, -1) == GetLevelStartingIndex();

    /// <summary>Restores what was drawn for this campaign; tells whether there was anything.</summary>
    public bool Load()
    {
        if (IsFirstLoop || !IsCoverSaved)
            return false;

        title = SaveStore.Load(TitleKey, "");
        illustration = (randomIllustrations ? illustrations.ElementAtOrDefault(SaveStore.Load(IllustrationKey, -1)) : null)
            ?? currentCampaign?.illustration;
        return !string.IsNullOrWhiteSpace(title);
    }

    public void RandomData()
    {
        (title, illustration) = (GetRandomTitle(), GetRandomIllustration());
        SaveStore.Save(StartingLevelKey, GetLevelStartingIndex());
        SaveStore.Save(TitleKey, title);
        SaveStore.Save(IllustrationKey, illustrations.IndexOf(illustration!));
    }

    public string GetRandomTitle() => (randomTitles ? Draw(_titles, titles, title) : null) ?? currentCampaign?.title ?? "";

    public Sprite? GetRandomIllustration() =>
        (randomIllustrations ? Draw(_illustrations, illustrations, illustration) : null) ?? currentCampaign?.illustration;

    // The campaign's own cover is what is shown until a drawn one replaces it, so a draw never repeats the campaign's own title.
    private void ChooseCover(CampaignData campaign)
    {
        if (!Load())
            (title, illustration) = (campaign.title, campaign.illustration);
        if (!IsFirstLoop && !IsCoverSaved)
            RandomData();
    }

    /// <summary>Draws without repetition. A new cycle leaves out what is shown now.</summary>
    private T? Draw<T>(List<T> pool, List<T> all, T? shown) where T : class
    {
        if (IsFirstLoop)
            return null;

        if (pool.Count == 0)
        {
            pool.AddRange(all);
            pool.Remove(shown!);
        }

        var drawn = pool.RandomItem();
        pool.Remove(drawn!);
        return drawn;
    }
}
