/*
 * Builds the battlefield's one-shot clips by laying short synthesised sounds over each other on a
 * track. Each property renders its clip on first read and keeps it, so a recipe's random choices
 * are made once and later reads return the same clip. The ground explosions go through Detonate,
 * which adds the shared Explosion layers, then an echo and a reverb scaled to the size. An effect
 * treats only what is already on the track, so echo and reverb close the recipes that use them.
 */
using Engine.Audio;
using Engine.Synthesis;
using static Engine.Synthesis.Oscillators;

namespace Talonfall.Content.Sounds;

/// <summary>The battlefield: things blowing up, falling down and shooting back.</summary>
[Recipes]
public static class BattleSounds
{
    /// <summary>
    /// The roll is Explosion's longest layer and ends at 0.04 + 1.9 * size, here about 1.28 of the
    /// 1.5 seconds. A larger size needs a longer clip.
    /// </summary>
    public static AudioClip ExplosionSmall => field ??= Synth.OneShot(1.5f, Level.Firm, track => Detonate(track, 0.65f));

    public static AudioClip ExplosionMedium => field ??= Synth.OneShot(2.4f, Level.Loud, track => Detonate(track, 1.1f));

    public static AudioClip ExplosionLarge => field ??= Synth.OneShot(4f, Level.Huge, track => Detonate(track, 1.9f));

    /// <summary>A drum bursts, and what was in it catches.</summary>
    public static AudioClip ExplosionFuel => field ??= Synth.OneShot(2.8f, Level.Loud, track =>
    {
        track.Add(Clang(0.6f, 174).Drive(2f), 0.45f);
        track.Add(track.Rumble(2.2f).LowPass((500, 2200, 0.35f)).Decay(0.25f, 4f), 0.9f);
        track.Add(track.Crackle(2.3f, 70).HighPass(1800).Decay(0.4f, 2f), 0.14f, at: 0.2f);
        // Runs last so that its echo and reverb also cover the clang, the fire and the crackle.
        Detonate(track, 0.9f);
    });

    /// <summary>A hull is torn open, and its pieces land.</summary>
    public static AudioClip ExplosionVehicle => field ??= Synth.OneShot(2.4f, Level.Loud, track =>
    {
        track.Add(Clang(0.9f, 147).Drive(3f), 0.4f);
        // Piece i lands at 0.45 + 0.2 * i or up to 0.1 later, so the pieces stay in order and the
        // last starts by 1.35. The level falls from 0.2 to 0.08, and an eighth piece would take it
        // below zero.
        for (var i = 0; i < 5; i++)
            track.Add(Clang(0.3f, track.Random(280, 900)), 0.2f - 0.03f * i, 0.45f + 0.2f * i + track.Random(0, 0.1f), track.Random(-0.7f, 0.7f));
        Detonate(track, 1f);
    });

    public static AudioClip BuildingCollapse => field ??= Synth.OneShot(3.6f, Level.Loud, track =>
    {
        for (var i = 0; i < 9; i++)
        {
            // The random step is multiplied by i, so the spread widens: the first hit is at 0, the
            // ninth anywhere from 1.04 to 1.6. Thump and crack share both values and so strike as
            // one, at levels falling from 0.8 to 0.24 before scaling.
            var (at, level) = (i * track.Random(0.13f, 0.2f), 0.8f - 0.07f * i);
            track.Thump(0.3f, track.Random(85, 140), 48, level * 0.7f, at);
            track.Crack(0.16f, track.Random(450, 1100), level * 0.7f, at);
        }
        track.Roll(3.2f, 700, 0.9f);
        track.Debris(2.6f, 900, 0.6f);
        track.Debris(3.1f, 2800, 0.25f, at: 0.3f);
        track.Reverb(1.5f, 0.2f, 2500);
    });

    public static AudioClip WaterSplash => field ??= Synth.OneShot(1.7f, Level.Clear, track =>
    {
        track.Thump(0.3f, 130, 55, 0.6f);
        track.Add(track.Noise(0.5f).BandPass((700, 2800, 0.2f), 0.7f).Decay(0.015f));
        track.Add(track.Crackle(1.4f, (1500, 120, 1.4f)).BandPass(3600, 0.7f).Decay(0.3f, 3f), 0.45f, at: 0.15f);
        for (var i = 0; i < 22; i++)
        {
            // A bubble's pitch rises as it nears the surface.
            var hertz = track.Random(380, 1500);
            var bubble = Sine(0.07f, (hertz, hertz * 1.7f, 0.07f)).Decay(0.004f);
            track.Add(bubble, 0.2f - 0.007f * i, at: 0.1f + i * track.Random(0.04f, 0.055f), pan: track.Random(-0.7f, 0.7f));
        }
        track.Reverb(0.8f, 0.15f);
    });

    /// <summary>A gun far below: no crack reaches the aircraft, only the thud and its echo.</summary>
    public static AudioClip FlakFire => field ??= Synth.OneShot(1.1f, Level.Clear, track =>
    {
        track.Thump(0.22f, 170, 78);
        track.Blast(0.3f, 1500, 330);
        track.Crack(0.05f, 750, 0.5f);
        track.Echo(0.21f, 0.35f, 900);
        track.Reverb(0.9f, 0.3f, 1500);
    });

    public static AudioClip FlakFlyby => field ??= Synth.OneShot(0.8f, Level.Clear, track =>
    {
        track.Whoosh(0.55f, 0.24f, 3600, 900, pan: -0.6f);
        // Peaks at 0.12 + 0.2 = 0.32 on the right, after the left whoosh has peaked at 0.24, so
        // the shell passes from left to right.
        track.Whoosh(0.6f, 0.2f, 1900, 420, at: 0.12f, pan: 0.6f);
        track.Add(track.Noise(0.7f).BandPass((2500, 700, 0.7f), 25f).Swell(0.28f), 0.6f);
    });

    public static AudioClip FlakBurst => field ??= Synth.OneShot(1.3f, Level.Firm, track =>
    {
        track.Crack(0.1f, 1100);
        track.Thump(0.3f, 150, 60, 0.8f);
        track.Blast(0.55f, 2600, 260);
        track.Reverb(1.2f, 0.35f, 2000);
    });

    /// <summary>Splinters rattle on the aircraft's skin.</summary>
    public static AudioClip ShrapnelRattle => field ??= Synth.OneShot(0.7f, Level.Soft, track =>
    {
        track.Thump(0.25f, 110, 55, 0.6f);
        for (var i = 0; i < 7; i++)
            track.Latch(track.Random(600, 1700), 1f - 0.11f * i, i * track.Random(0.035f, 0.06f), track.Random(-0.8f, 0.8f));
        track.Reverb(0.4f, 0.2f);
    });

    public static AudioClip RocketLaunch => field ??= Synth.OneShot(1.5f, Level.Clear, track =>
    {
        track.Thump(0.2f, 180, 80, 0.7f);
        track.Crack(0.06f, 1000, 0.6f);
        WeaponSounds.Motor(track, 1.3f, at: 0.07f, pan: 0.2f);
        track.Echo(0.2f, 0.25f, 1400);
    });

    /// <summary>A protection system shoots a shell out of the air.</summary>
    public static AudioClip Interception => field ??= Synth.OneShot(1f, Level.Firm, track =>
    {
        // The tone climbs for 0.07 seconds, and the crack, blast and clang all start at 0.07, so
        // the shell is hit as the tone reaches its top. Change these times together.
        track.Add(Fm(0.12f, (700, 3400, 0.07f), 1.41f, 2f).Decay(0.02f, 3f), 0.6f);
        track.Crack(0.1f, 3000, at: 0.07f);
        track.Blast(0.3f, 5000, 600, 0.8f, at: 0.07f);
        track.Add(Clang(0.6f, 1175), 0.35f, at: 0.07f);
        track.Reverb(0.8f, 0.25f);
    });

    public static AudioClip Jump => field ??= Synth.OneShot(0.3f, Level.Faint, track =>
    {
        track.Crack(0.04f, 900, 0.5f);
        track.Whoosh(0.28f, 0.08f, 500, 1600);
    });

    public static AudioClip Land => field ??= Synth.OneShot(0.3f, Level.Soft, track =>
    {
        track.Thump(0.15f, 140, 65);
        track.Debris(0.22f, 1800, 0.4f);
    });

    /// <summary>
    /// Bigger blasts echo later and ring longer: size 0.65 gives an echo at 0.23 and a reverb of
    /// 1.19, size 1.9 gives 0.38 and 2.31. Layers added after this call stay dry.
    /// </summary>
    private static void Detonate(Track track, float size)
    {
        track.Explosion(size);
        track.Echo(0.15f + 0.12f * size, 0.22f, 1000);
        track.Reverb(0.6f + 0.9f * size, 0.2f, 2400);
    }
}
