using Keel.Feedbacks.Sounds;

namespace Talonfall.Settings;

/// <summary>Silences the menu's music for this run only.</summary>
public sealed class ToggleMusicOnOff : GameBehavior
{
    private const float FadeTime = 0.1f;

    public bool isMusicOn = true;
    public Image icon = null!;
    public Sprite? onIcon, offIcon;

    private AudioSourceHelper? _audioSourceHelper;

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
        icon.Sprite = isMusicOn ? onIcon : offIcon;
        if (isMusicOn)
            _audioSourceHelper.FadeIn(FadeTime);
        else
            _audioSourceHelper.FadeOut(FadeTime);
    }

    protected override void OnCreate()
    {
        _audioSourceHelper = KeelUtilities.GetMasterCanvas()?.Transform.FindChild("Menu Music")?.Find<AudioSourceHelper>();
        gameData.onMainMenu.BindListener(PlayIfOn);
        PlayIfOn();
    }
}
