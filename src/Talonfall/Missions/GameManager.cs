/*
 * Starts the game in two stages and keeps the sound mixer in line with the player's settings.
 * OnCreate picks the level list, runs the base class's start-up and then fits the views.
 * OnFirstFrame records the mixer's volumes, which ProcessSoundSettings restores or silences
 * whenever a sound switch changes. ResetLevelData clears the figures of one level, and the
 * tutorial calls it too when it starts.
 */
using Engine.Audio;
using Keel.Currencies;
using Keel.Debugging;
using Keel.Levels;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Analytics;
using Talonfall.Onboarding;
using Talonfall.WeaponBay;

namespace Talonfall.Missions;

/// <summary>The framework's game manager with this game's start-up: the level list, the set of views and the sound settings.</summary>
public sealed class GameManager : BaseGameManager
{
    private const string NewViewSuffix = "_New";
    private const float Silent = -80f;

    public LevelList? waterLevelList;
    public LevelList? campaingLevelList;
    public KeelBool onboardingEnabled = null!;
    public LevelList? levelListWithOnboarding;
    [Get(GetStrategy.Everywhere)]
    public AudioMixer? audioMixer;

    private float _initialMusicVolume;
    private float _initialSFXVolume;

    public new GameData gameData => Game.Data;

    public override void ResetLevelData()
    {
        base.ResetLevelData();
        gameData.killCount.value = 0;
        gameData.gameInstance.analyticsLevelData = new AnalyticsLevelData();
    }

    public void ProcessSoundSettings()
    {
        if (audioMixer is null)
            return;

        audioMixer[AudioMixer.MusicVolume] = gameData.musicEnabled.value ? _initialMusicVolume : Silent;
        audioMixer[AudioMixer.EffectsVolume] = gameData.soundEffectsEnabled.value ? _initialSFXVolume : Silent;
    }

    protected override void OnCreate()
    {
        AdsMonetization.Init();
        ChooseLevelList();
        base.OnCreate();

        // The old layout takes the canvas's size with its sides swapped, so 1080 by 1920 is stored
        // as 1920 by 1080. UseNewViews stores its size unswapped.
        if (gameData.featuresNewUI.value)
            UseNewViews();
        else if (gameData.masterCanvas?.Find<CanvasScaler>() is { } scaler)
            gameData.referenceResolution = new Vector2(scaler.ReferenceResolution.Y, scaler.ReferenceResolution.X);
        Scenes.FindAll<UIWeaponCardButton>(includeInactive: true).ForEach(card => card.Initialize());
        CurrencyManager.GetCurrency(nameof(CurrencyType.Soft))?.animations.sizeFactor = gameData.featuresNewUI.value ? 0.8f : 1.4f;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        gameData.musicEnabled.BindListener(ProcessSoundSettings);
        gameData.soundEffectsEnabled.BindListener(ProcessSoundSettings);
        // Read before ProcessSoundSettings is called below, which may write Silent to the mixer.
        // Read after it with music off, -80 would be kept as the normal volume and music could not
        // be turned up again.
        if (audioMixer is not null)
            (_initialMusicVolume, _initialSFXVolume) = (audioMixer[AudioMixer.MusicVolume], audioMixer[AudioMixer.EffectsVolume]);
        ProcessSoundSettings();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var weapon in gameData.weaponData)
            weapon.Reset();
    }

    // Each choice overrules the one before it.
    private void ChooseLevelList()
    {
        if (gameData.featuresWaterLevels.value)
            waterLevelList?.Activate();
        if (gameData.featuresCampaigns.value)
            campaingLevelList?.Activate();
        if (!onboardingEnabled.value || SaveStore.Exists(OnboardingManager.OnboardedKey))
            return;

        // Activated before Init, because Init may activate the normal list at once. For a player
        // on level 4 with no saved mark it goes through Leave, and in the other order the
        // tutorial's list would win.
        levelListWithOnboarding?.Activate();
        gameData.GetManager<OnboardingManager>()?.Init();
    }

    private void UseNewViews()
    {
        var names = UIView.ViewsNames ?? [];
        var keptOld = (gameData.useOldViews.value ?? "").Split(',', StringSplitOptions.TrimEntries);
        // Only a plain name with a twin passes: with "Main", "Main_New" and "Shop", that is "Main"
        // alone. The twin is then set under the plain name, so callers keep asking for "Main". A
        // name listed in useOldViews, in whatever case, keeps its old view.
        foreach (var name in names.Where(name => !name.Contains(NewViewSuffix) && names.Contains(name + NewViewSuffix)))
        {
            if (!keptOld.Contains(name, StringComparer.OrdinalIgnoreCase) && UIView.GetView(name + NewViewSuffix) is { } twin)
                UIView.SetView(name, twin);
        }

        if (Scenes.FindAll<CanvasScaler>().Find(scaler => scaler.Name == "SecondCanvas") is { } second)
            gameData.referenceResolution = second.ReferenceResolution;
    }
}
