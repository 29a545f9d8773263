using Keel.Feedbacks.Sounds;

namespace Talonfall.Settings;

/// <summary>Switches the menu's music on and off. The choice is the player's music setting, kept across launches.</summary>
public sealed class ToggleMusicOnOff : GameBehavior
{
    private const float FadeTime = 0.1f;

    public Image icon = null!;
    public Sprite? onIcon, offIcon;

    private AudioSourceHelper? _audioSourceHelper;

    public bool isMusicOn
    {
        get => gameData.musicEnabled.value;
        set => gameData.musicEnabled.value = value;
    }

    public void PlayIfOn()
    {
        if (isMusicOn)
            _audioSourceHelper?.Play();
    }

    public void Toggle()
    {
        if (_audioSourceHelper is null)
            return;

        isMusicOn = !isMusicOn;
        ShowIcon();
        if (isMusicOn)
            _audioSourceHelper.FadeIn(FadeTime);
        else
            _audioSourceHelper.FadeOut(FadeTime);
    }

    protected override void OnCreate()
    {
        _audioSourceHelper = KeelUtilities.GetMasterCanvas()?.Transform.FindChild("Menu Music")?.Find<AudioSourceHelper>();
        gameData.onMainMenu.BindListener(PlayIfOn);
        ShowIcon();
        PlayIfOn();
    }

    // A choice kept from an earlier launch shows from the start.
    private void ShowIcon() => icon.Sprite = isMusicOn ? onIcon : offIcon;
}
