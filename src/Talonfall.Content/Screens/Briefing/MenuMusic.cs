/*
 * Puts a looping source, the helper that works it and two listeners on one object: the main menu's
 * event plays the theme, and the level's start fades it out.
 */
using Engine.Audio;
using Keel.Feedbacks.Sounds;
using Keel.Listeners;
using Talonfall.Content.Sounds;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Screens.Briefing;

/// <summary>The theme that plays from the home screen until a mission begins.</summary>
public static class MenuMusic
{
    private const float FadeTime = 1.5f;

    /// <summary>
    /// With callOnBinding off, binding a listener is not meant to start or fade the music by
    /// itself. FadeOut is wrapped in a lambda because it needs the fade time.
    /// </summary>
    public static SceneObject Build() => Node("Menu Music")
        .With(new AudioSource { Clip = Music.MenuTheme, Loop = true, Group = AudioMixer.Main.Music }, out var source)
        .With(new AudioSourceHelper { audioSource = source }, out var player)
        .With(
            new KeelVarListener { keelVar = Game.Data.onMainMenu, callOnBinding = false, eventEvent = { player.Play } },
            new KeelVarListener { keelVar = Game.Data.onLevelStart, callOnBinding = false, eventEvent = { () => player.FadeOut(FadeTime) } });
}
