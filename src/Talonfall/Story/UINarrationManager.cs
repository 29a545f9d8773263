using Keel.UI.Views;
using Talonfall.Campaigns;
using Talonfall.Globe;

namespace Talonfall.Story;

/// <summary>Tells the story before or after a level, if there is one, and then leads on.</summary>
public sealed class UINarrationManager : GameBehavior
{
    /// <summary>Holds the slides.</summary>
    public required Transform parent;

    public required StoryManager storyManager;

    private LevelState State => gameData.levelState.value;

    public void Finish()
    {
        if (State == LevelState.Startup)
        {
            UIView.Show("Loading");
            gameData.GetManager<EarthAnimation>(includeInactive: true)?.Animate();
        }
        else if (State == LevelState.Finished && CampaignManager.Current?.currentCampaign is { } campaign)
        {
            UIView.Show(gameData.featuresCampaigns.value && campaign.progress == 1f ? "Campaign Stop" : "Rewards");
        }
    }

    protected override void OnActivate()
    {
        if (ChooseStory() is { } templates)
            Tell(templates);
        else
            Finish();
    }

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Space))
            Finish();
    }

    private SceneObject[]? ChooseStory()
    {
        if (!gameData.featuresNarration.value)
            return null;

        if (CampaignManager.Current is not { } manager)
        {
            Log.Warning("CurrentCampaign is null", this);
            return null;
        }

        // A win has already moved the level number on.
        if (manager.currentCampaign!.GetLevelData(gameData.levelNumber.value - (State == LevelState.Finished ? 1 : 0)) is not { } entry)
        {
            Log.Error($"CurrentCampaign Doesn't Have The Data For The Current Level {gameData.levelCurrentScene.value?.sceneName}", this);
            return null;
        }

        if (!entry.narration || (gameData.levelsLoopCount.value > 0 && manager.narrationType == CampaignManager.NarrationType.FirstLoop))
            return null;

        return State switch
        {
            LevelState.Startup when entry.beforeGlobe => entry.beforeTemplates,
            LevelState.Finished when entry.endMission => entry.endTemplates,
            _ => null,
        };
    }

    private void Tell(SceneObject[] templates)
    {
        // Switched off first: they are destroyed only at the end of the frame, and must not be taken for new slides.
        foreach (var old in parent.Children)
            old.Owner.SetActive(false);
        parent.Owner.DestroyAllChildren();

        foreach (var template in templates)
            Instantiate(template, parent);
        storyManager.Refresh(this);
    }
}
