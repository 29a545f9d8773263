using System.Globalization;
using Keel.UI.Views;
using Talonfall.Onboarding;

namespace Talonfall.Campaigns;

/// <summary>A row of notches, one for each level of the campaign: done, next or ahead.</summary>
public sealed partial class UICampaignProgress : GameBehavior
{
    public Version version;

    /// <summary>Has the children "Disabled", "Enabled" and "Current". Any text in it is given the level's place in the campaign.</summary>
    public required SceneObject campaignNotch;

    public SceneObject? campaignNotchStart;

    /// <summary>Has a child "Progression End_Complete".</summary>
    public SceneObject? campaignNotchEnd;

    public AnimationType animationType;
    public Sprite? failNotchSprite;
    public Sprite? failNotchStartSprite;
    public Color winColor;
    public Color failColor;
    public EventField onAnimationEnd = new();

    private readonly List<Notch> _notches = [];
    private CampaignData? _campaignData;
    private HorizontalLayout _horizontalLayout = null!;
    private SceneObject? _endNotchComplete;

    /// <summary>Old notches are coloured by code; new ones have caps and fail sprites.</summary>
    public enum Version { Old, New }

    public enum AnimationType { None, Win, Fail }

    public void Refresh() => Refresh(animationType);

    public void Refresh(AnimationType type)
    {
        if (PassOverTutorial() || !Owner.ActiveInHierarchy || gameData.GetManager<CampaignManager>() is not { } manager)
            return;

        if (_campaignData != manager.currentCampaign)
            Spawn();
        if (_campaignData is null)
            return;

        StopAllRoutines();
        if (type == AnimationType.None)
            InstantRefresh();
        else
            StartRoutine(type == AnimationType.Win ? WinRefresh(_campaignData) : FailRefresh(_campaignData));
    }

    public void InstantRefresh() => ShowAt(_campaignData?.index ?? -1);

    public void Spawn()
    {
        _horizontalLayout.Owner.DestroyAllChildren();
        _notches.Clear();
        if (CampaignManager.Current?.currentCampaign is not { } campaign)
            return;

        _campaignData = campaign;
        while (_notches.Count < campaign.data.Count)
            _notches.Add(SpawnNotch(_notches.Count + 1));
        if (version == Version.New)
            SpawnCaps();
    }

    protected override void OnCreate()
    {
        _horizontalLayout = FindInChildren<HorizontalLayout>(includeInactive: true)!;

        // The manager refreshes at its creation and at every main menu, so this one subscription covers both.
        if (animationType == AnimationType.None)
            CampaignManager.OnRefresh += Refresh;
    }

    protected override void OnActivate() => Refresh();

    protected override void OnDestroy() => CampaignManager.OnRefresh -= Refresh;

    /// <summary>The tutorial is no level of a campaign, so the view that follows it has nothing to animate.</summary>
    private bool PassOverTutorial()
    {
        if (gameData.GetManager<OnboardingManager>(debug: false) is not { onboardingEnabled.value: true, justFinishedOnboarding: true } onboarding
            || UIView.GetView(gameManager!.mainView) is { IsActive: true })
            return false;

        onAnimationEnd.Invoke();
        onboarding.justFinishedOnboarding = false;
        return true;
    }

    private void ShowAt(int next)
    {
        _endNotchComplete?.SetActive(false);
        for (var i = 0; i < _notches.Count; i++)
            _notches[i].Show(done: i < next, isNext: i == next);
    }

    private Notch SpawnNotch(int number)
    {
        var notch = new Notch(Instantiate(campaignNotch, _horizontalLayout.Transform).Transform);
        foreach (var label in notch.parent.FindAllInChildren<Text>(includeInactive: true))
            label.Value = number.ToString(CultureInfo.InvariantCulture);
        if (version == Version.Old)
            notch.enabled.Find<Image>()?.Color = animationType == AnimationType.Fail ? failColor : winColor;

        notch.Show(done: false, isNext: false);
        return notch;
    }

    private void SpawnCaps()
    {
        var start = Instantiate(campaignNotchStart!, _horizontalLayout.Transform);
        start.Transform.SiblingIndex = 0;
        if (failNotchSprite is not null)
            start.FindInChildren<Image>()?.Sprite = failNotchStartSprite;

        _endNotchComplete = Instantiate(campaignNotchEnd!, _horizontalLayout.Transform).Transform.FindChild("Progression End_Complete")?.Owner;
    }

    private sealed record Notch(Transform parent)
    {
        public SceneObject disabled { get; } = parent.FindChild("Disabled")!.Owner;

        public SceneObject enabled { get; } = parent.FindChild("Enabled")!.Owner;

        public SceneObject current { get; } = parent.FindChild("Current")!.Owner;

        public void Show(bool done, bool isNext)
        {
            parent.LocalScale = Vector3.One;
            enabled.SetActive(done);
            current.SetActive(!done && isNext);
            disabled.SetActive(!done && !isNext);
        }
    }
}
