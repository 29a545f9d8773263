/*
 * Synthesises the sound of each weapon's hit, rendered on first read of its property and then
 * kept. Many hits start from the shared Explosion layers, whose size sets their length and depth,
 * and some add a crack, clang or tone of their own. Others are put together from single layers,
 * and both rotary gun clips share BulletStrike. Echo and reverb follow the layers, since they
 * treat only what is already on the track.
 */
using Engine.Audio;
using Engine.Synthesis;
using static Engine.Synthesis.Oscillators;

namespace Talonfall.Content.Sounds;

/// <summary>What each weapon sounds like where it lands.</summary>
[Recipes]
public static class ImpactSounds
{
    /// <summary>
    /// Size 1.5 keeps the roll going until 2.89 of the 3.2 seconds, so a larger size needs a longer
    /// clip.
    /// </summary>
    public static AudioClip HowitzerImpact => field ??= Synth.OneShot(3.2f, Level.Huge, track =>
    {
        track.Explosion(1.5f);
        track.Echo(0.34f, 0.25f, 900);
        track.Reverb(2f, 0.2f, 2200);
    });

    public static AudioClip HeatSeekerImpact => field ??= Synth.OneShot(2.4f, Level.Huge, track =>
    {
        track.Crack(0.09f, 3200);
        track.Add(Clang(0.7f, 311).Drive(2f), 0.3f);
        // The crack and the clang lead by 0.025 seconds, so the missile is heard striking before
        // it bursts.
        track.Explosion(1.05f, at: 0.025f);
        track.Echo(0.27f, 0.22f, 1300);
        track.Reverb(1.6f, 0.2f, 3000);
    });

    public static AudioClip MissileSalvoImpact => field ??= Synth.OneShot(1.4f, Level.Firm, track =>
    {
        track.Crack(0.08f, 2900, 0.7f);
        track.Explosion(0.6f);
        track.Reverb(1.1f, 0.2f, 2600);
    });

    public static AudioClip OrbitalBeamImpact => field ??= Synth.OneShot(3.4f, Level.Huge, track =>
    {
        track.Add(Fm(0.5f, (3200, 110, 0.3f), 1.41f, 3f).Decay(), 0.6f);
        track.Explosion(1.3f, at: 0.04f);
        // Each tone starts 30 per cent sharp and settles in half a second, the lowest from 71.5 to
        // 55. The third, at 110.9, lies 0.9 hertz off the second harmonic of 55, so the chord
        // beats about once a second.
        foreach (var (hertz, pan) in new[] { (55f, 0f), (82.4f, -0.5f), (110.9f, 0.5f) })
            track.Add(Saw(2.6f, (hertz * 1.3f, hertz, 0.5f)).LowPass((3200, 240, 2.6f), 3f).Tremolo(21, 0.4f).Decay(0.05f, 2f), 0.45f, pan: pan);
        track.Add(track.Crackle(2.2f, (500, 40, 2.2f)).HighPass(3000).Decay(0.05f, 2f), 0.25f);
        track.Reverb(1.9f, 0.22f);
    });

    public static AudioClip BombingRunImpact => field ??= Synth.OneShot(1.8f, Level.Firm, track =>
    {
        // Thump falls over 0.3 of its length, so this one takes 0.21 seconds to sink from 105 to
        // 42.
        track.Thump(0.7f, 105, 42);
        track.Blast(1f, 1900, 150);
        track.Crack(0.08f, 900, 0.6f);
        track.Debris(1.1f, 1500, 0.16f, at: 0.12f);
        track.Reverb(1.4f, 0.2f, 1600);
    });

    public static AudioClip AutocannonImpact => field ??= Synth.OneShot(1.2f, Level.Firm, track =>
    {
        track.Explosion(0.48f);
        track.Echo(0.19f, 0.2f, 1200);
        track.Reverb(0.9f, 0.16f, 2500);
    });

    public static AudioClip ScatterShotImpact => field ??= Synth.OneShot(0.6f, Level.Clear, track =>
    {
        // Four pellets in one burst: the last comes between 0.051 and 0.078 at level 0.46. A
        // single blast and one fall of debris serve them all.
        for (var i = 0; i < 4; i++)
            track.Crack(0.05f, track.Random(1100, 2600), 1f - 0.18f * i, at: i * track.Random(0.017f, 0.026f));
        track.Blast(0.25f, 2600, 400, 0.8f);
        track.Debris(0.45f, 3000, 0.2f, at: 0.04f);
        track.Reverb(0.5f, 0.15f);
    });

    /// <summary>The mine clamps on and arms itself.</summary>
    public static AudioClip StickyMineAttach => field ??= Synth.OneShot(0.5f, Level.Clear, track =>
    {
        track.Thump(0.12f, 200, 90);
        track.Latch(380, 0.9f);
        track.Beep(0.05f, 1760, 0.25f, at: 0.17f);
        track.Beep(0.05f, 1760, 0.25f, at: 0.29f);
    });

    public static AudioClip StickyMineBeep => field ??= Synth.OneShot(0.16f, Level.Soft, track => track.Beep(0.14f, 2349));

    public static AudioClip StickyMineImpact => field ??= Synth.OneShot(2.1f, Level.Loud, track =>
    {
        track.Add(Clang(0.5f, 440).Drive(3f), 0.3f, at: 0.04f);
        track.Explosion(0.9f, at: 0.04f);
        track.Debris(0.7f, 4600, 0.2f, at: 0.08f);
        track.Reverb(1.4f, 0.2f, 3000);
    });

    /// <summary>The bolt buries itself and quivers.</summary>
    public static AudioClip BoltImpale => field ??= Synth.OneShot(0.6f, Level.Clear, track =>
    {
        track.Crack(0.04f, 1500);
        track.Thump(0.13f, 230, 80);
        // The tremolo is the quiver, slowing from 34 to 19 beats a second over half a second.
        track.Add(Clang(0.55f, 415).Tremolo((34, 19, 0.5f), 0.9f), 0.6f);
    });

    public static AudioClip BoltLauncherImpact => field ??= Synth.OneShot(1.5f, Level.Loud, track =>
    {
        track.Add(Fm(0.3f, (1500, 200, 0.15f), 2.76f, 2f).Decay(), 0.4f);
        track.Explosion(0.65f);
        track.Reverb(1.1f, 0.2f, 3000);
    });

    public static AudioClip GasLauncherImpact => field ??= Synth.OneShot(1.9f, Level.Soft, track =>
    {
        track.Add(Clang(0.22f, 520), 0.7f);
        track.Thump(0.14f, 190, 85, 0.8f);
        // Two hisses, high on the left and low on the right, spread the gas out and sink together.
        // They end at 1.84 of the clip's 1.9 seconds.
        track.Add(track.Noise(1.8f).BandPass((5200, 2600, 1.8f), 1.2f).Decay(0.12f, 2.5f), 0.7f, at: 0.04f, pan: -0.3f);
        track.Add(track.Noise(1.8f).BandPass((1500, 700, 1.8f)).Decay(0.25f, 2.5f), 0.4f, at: 0.04f, pan: 0.3f);
    });

    public static AudioClip RotaryGunImpact => field ??= Synth.OneShot(0.35f, Level.Faint, BulletStrike);

    /// <summary>The same strike with a ricochet; best as one choice among several.</summary>
    public static AudioClip RotaryGunImpactAlt => field ??= Synth.OneShot(0.4f, Level.Faint, track =>
    {
        BulletStrike(track);
        // A band as narrow as this, 30 against the 0.6 of a crack, turns noise into a whistle,
        // here falling from 3900 to 1500.
        track.Add(track.Noise(0.33f).BandPass((3900, 1500, 0.33f), 30f).Decay(0.02f, 3f), 0.25f, pan: 0.4f);
    });

    public static AudioClip LaserImpact => field ??= Synth.OneShot(0.4f, Level.Faint, track =>
    {
        track.Add(track.Crackle(0.38f, 900).BandPass(4400).Decay(0.01f, 3f));
        track.Add(track.Rumble(0.3f).BandPass(700).Decay(0.02f, 3f), 0.4f);
    });

    /// <summary>
    /// The debris ends last, at 0.3, inside the 0.35 seconds of the shorter clip that uses this.
    /// Longer layers would need longer clips.
    /// </summary>
    private static void BulletStrike(Track track)
    {
        track.Crack(0.035f, 1200, 0.8f);
        track.Thump(0.08f, 190, 95, 0.7f);
        track.Blast(0.12f, 2200, 500, 0.7f);
        track.Debris(0.28f, 2800, 0.2f, at: 0.02f);
    }
}
