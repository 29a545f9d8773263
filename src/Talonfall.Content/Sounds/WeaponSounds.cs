/*
 * Builds the sounds of the weapons in code, by layering short synthesised noises and tones.
 * Reading a property for the first time runs its recipe through Synth.OneShot or, for the laser's
 * body, Synth.Loop. The clip is then kept and returned by later reads, so random draws in a recipe
 * are made once per clip and not once per shot. A recipe receives a Track and adds layers to it,
 * with start times in seconds from the beginning of the clip. RotaryRound and Motor are recipes in
 * method form, so that more than one clip can use them.
 */
using Engine.Audio;
using Engine.Synthesis;
using static Engine.Synthesis.Oscillators;

namespace Talonfall.Content.Sounds;

/// <summary>What the gunner hears of each weapon as it fires.</summary>
[Recipes]
public static class WeaponSounds
{
    /// <summary>
    /// The muzzle layers start at or near zero and the breech layers come later, from 0.62 s on, so
    /// the 1.9 s clip must stay long enough for both. Reverb is called between the two groups, as
    /// ScatterShotFire also does before its latches.
    /// </summary>
    public static AudioClip HowitzerFire => field ??= Synth.OneShot(1.9f, Level.Huge, track =>
    {
        track.Crack(0.1f, 1300, 0.9f);
        track.Thump(0.9f, 135, 40);
        track.Blast(0.9f, 3200, 170);
        track.Add(Clang(0.9f, 132), 0.25f, at: 0.015f);
        track.Roll(1.5f, 320, 0.3f);
        track.Reverb(1.1f, 0.2f);
        // The breech opens, and the case drops on the deck.
        track.Latch(310, 0.3f, at: 0.62f, pan: 0.3f);
        track.Add(Clang(0.7f, 587), 0.1f, at: 0.86f, pan: 0.45f);
        // Follows the first clang by 0.19 s at nearly the same pitch, half as loud, shorter and
        // farther to the side, so the two are heard as one case that bounces.
        track.Add(Clang(0.5f, 594), 0.05f, at: 1.05f, pan: 0.55f);
    });

    public static AudioClip HeatSeekerFire => field ??= Synth.OneShot(1.1f, Level.Firm, track =>
    {
        track.Latch(260, 0.7f);
        track.Thump(0.35f, 170, 62, at: 0.02f);
        track.Whoosh(0.9f, 0.08f, 1500, 420, 0.8f);
        track.Beep(0.05f, 1568, 0.12f, at: 0.16f);
        // The first beep ends at 0.16 + 0.05 = 0.21 s and this one starts at 0.23 s, which leaves
        // a gap of 0.02 s. A longer first beep would blur the rising pair into one tone.
        track.Beep(0.14f, 2093, 0.12f, at: 0.23f);
        track.Reverb(0.7f, 0.2f);
    });

    public static AudioClip HeatSeekerIgnite => field ??= Synth.OneShot(1.5f, Level.Firm, track =>
    {
        track.Crack(0.07f, 2200, 0.6f);
        // The motor starts at once and in the middle, and its 1.4 s fit into the clip's 1.5 s.
        Motor(track, 1.4f, 0f, 0f);
        track.Reverb(0.9f, 0.2f);
    });

    public static AudioClip MissileSalvoFire => field ??= Synth.OneShot(1.9f, Level.Loud, track =>
    {
        for (var i = 0; i < 6; i++)
        {
            // The six launches start at 0, 0.105, 0.21, 0.315, 0.42 and 0.525 s. The last whoosh
            // runs 1.1 s and so ends at 1.625 s, inside the 1.9 s clip; more rockets or a wider
            // spacing need a longer clip.
            var at = i * 0.105f;
            track.Thump(0.18f, 190, 75, 0.8f, at);
            track.Crack(0.05f, 1900, 0.6f, at);
            // i % 2 - 0.5 gives -0.5 for even rockets and 0.5 for odd ones, so launches alternate
            // between the sides. The starting pitch is drawn anew for each rocket, which keeps the
            // six from sounding alike.
            track.Whoosh(1.1f, 0.05f, track.Random(2000, 2800), 450, 0.6f, at, pan: i % 2 - 0.5f);
        }
        track.Roll(1.6f, 600, 0.35f);
        track.Reverb(0.9f, 0.2f);
    });

    public static AudioClip OrbitalBeamFire => field ??= Synth.OneShot(1.5f, Level.Firm, track =>
    {
        track.Thump(0.25f, 220, 70);
        track.Add(Fm(0.25f, (1900, 300, 0.2f), 1.41f, 2f).Decay(), 0.5f);
        // A triple reads as from, to and seconds: the saw climbs from 110 to 880 while its filter
        // and its tremolo rate rise over the same 1.2 s. Change the three durations together with
        // the layer's length, or the sweeps drift apart. The layer ends at 1.25 s and leaves the
        // last 0.25 s to the echo.
        track.Add(Saw(1.2f, (110, 880, 1.2f)).BandPass((400, 3000, 1.2f), 2f).Tremolo((9, 34, 1.2f), 0.7f).Swell(0.95f), 0.55f, at: 0.05f);
        track.Echo(0.13f, 0.3f, 3500);
    });

    public static AudioClip BombingRunFire => field ??= Synth.OneShot(1.4f, Level.Firm, track =>
    {
        track.Latch(190, 0.9f);
        track.Thump(0.3f, 120, 55, 0.8f);
        // Runs from 0.05 to 0.5 s, so the latch at 0.48 s covers its end.
        track.Add(Saw(0.45f, (95, 150, 0.3f)).BandPass(700, 2f).Hold(0.05f, 0.1f), 0.25f, at: 0.05f);
        track.Latch(240, 0.6f, at: 0.48f);
        track.Whoosh(1.3f, 0.55f, 300, 800, 0.5f);
        track.Reverb(0.7f, 0.2f);
    });

    /// <summary>One bomb of the run leaves its rack.</summary>
    public static AudioClip BombRelease => field ??= Synth.OneShot(1.1f, Level.Soft, track =>
    {
        track.Latch(340, 1f);
        track.Thump(0.12f, 150, 80, 0.6f);
        // The narrow band slides down over the full 1.05 s of the noise, which turns it into a
        // falling whistle. Keep both durations equal when changing either.
        track.Add(track.Noise(1.05f).BandPass((2100, 900, 1.05f), 45f).Swell(0.3f), 0.4f);
    });

    public static AudioClip AutocannonFire => field ??= Synth.OneShot(0.8f, Level.Loud, track =>
    {
        track.Crack(0.06f, 1900, 0.9f);
        track.Thump(0.3f, 185, 58);
        track.Blast(0.36f, 4200, 380);
        track.Add(Clang(0.25f, 246), 0.25f);
        track.Latch(520, 0.25f, at: 0.13f, pan: 0.3f);
        track.Reverb(0.7f, 0.22f);
    });

    public static AudioClip ScatterShotFire => field ??= Synth.OneShot(1f, Level.Loud, track =>
    {
        track.Crack(0.2f, 2400);
        track.Thump(0.3f, 150, 60, 0.8f);
        track.Blast(0.45f, 7000, 800, 0.9f);
        track.Debris(0.3f, 4200, 0.3f);
        track.Reverb(0.8f, 0.25f);
        track.Latch(420, 0.3f, at: 0.36f, pan: -0.2f);
        track.Latch(610, 0.35f, at: 0.49f, pan: -0.2f);
    });

    public static AudioClip StickyMineFire => field ??= Synth.OneShot(0.6f, Level.Firm, track =>
    {
        track.Thump(0.2f, 260, 95);
        track.Add(track.Noise(0.25f).BandPass((330, 520, 0.1f), 14f).Decay(), 0.9f);
        track.Crack(0.03f, 1400, 0.4f);
        track.Whoosh(0.45f, 0.05f, 1300, 600, 0.25f);
        track.Reverb(0.5f, 0.15f);
    });

    public static AudioClip BoltLauncherFire => field ??= Synth.OneShot(0.8f, Level.Firm, track =>
    {
        track.Latch(700, 0.9f);
        track.Thump(0.16f, 240, 85, 0.8f);
        track.Add(Saw(0.5f, (150, 98, 0.06f)).LowPass((4500, 300, 0.35f), 3f).Tremolo(27, 0.5f).Decay(), 0.8f);
        track.Whoosh(0.35f, 0.03f, 5200, 1500, 0.5f);
        track.Reverb(0.6f, 0.18f);
    });

    public static AudioClip GasLauncherFire => field ??= Synth.OneShot(0.9f, Level.Firm, track =>
    {
        for (var i = 0; i < 3; i++)
        {
            // Three puffs 0.07 s apart, each pitched higher than the last: the thumps start at
            // 210, 235 and 260, and the noise bands below sit at 560, 650 and 740. The pan moves
            // across from -0.3 through 0 to 0.3.
            track.Thump(0.14f, 210 + 25 * i, 90, 0.9f, at: 0.07f * i);
            track.Add(track.Noise(0.14f).BandPass(560 + 90 * i, 9f).Decay(), 0.8f, at: 0.07f * i, pan: 0.3f * (i - 1));
        }
        track.Add(track.Noise(0.7f).BandPass(4800).Decay(0.06f, 4f), 0.25f, at: 0.08f);
        track.Reverb(0.5f, 0.15f);
    });

    /// <summary>
    /// Shares RotaryRound with RotaryGunFireAlt; the two clips can differ only in what track.Random
    /// draws while each is made.
    /// </summary>
    public static AudioClip RotaryGunFire => field ??= Synth.OneShot(0.3f, Level.Clear, RotaryRound);

    /// <summary>A second take, so that a burst does not sound like one sample repeated.</summary>
    public static AudioClip RotaryGunFireAlt => field ??= Synth.OneShot(0.3f, Level.Clear, RotaryRound);

    /// <summary>One of the pulses that keep the laser lit; <see cref="LaserBeam"/> carries its body.</summary>
    public static AudioClip LaserFire => field ??= Synth.OneShot(0.2f, Level.Faint, track =>
    {
        track.Add(Fm(0.18f, (1320, 440, 0.1f), 0.5f, (2.5f, 0.4f, 0.1f)).Decay(0.006f));
        track.Add(track.Crackle(0.15f, 300).HighPass(3000).Decay(), 0.3f);
    });

    /// <summary>Loops while the laser burns.</summary>
    public static AudioClip LaserBeam => field ??= Synth.Loop(2f, Level.Clear, track =>
    {
        var length = track.Throughout;
        track.Sustain(Saw(length, 110).LowPass(1100, 2.5f), 0.7f, pan: -0.3f);
        // Detuned by 1.5 from the other saw, so the pair beats slowly, three times in the 2 s
        // loop. Over 2 s the saws run 220 and 223 cycles and the tremolo below 36, all whole
        // numbers, so the wave meets itself at the seam. A new pitch or loop length should keep
        // them whole.
        track.Sustain(Saw(length, 111.5f).LowPass(1500, 2.5f), 0.6f, pan: 0.3f);
        track.Sustain(Fm(length, 880, 1.5f, 1.2f).Tremolo(18, 0.6f), 0.16f);
        track.Sustain(track.Crackle(length, 220).BandPass(4200), 0.4f);
    });

    /// <summary>
    /// Needs a track of about 0.3 s. Three pitches are drawn at random, those of the crack, the
    /// thump and the latch, and everything else is the same in every take.
    /// </summary>
    private static void RotaryRound(Track track)
    {
        track.Crack(0.045f, track.Random(2100, 2700));
        track.Thump(0.1f, track.Random(230, 260), 88, 0.85f);
        track.Blast(0.13f, 5200, 700, 0.8f);
        track.Latch(track.Random(900, 1100), 0.15f, at: 0.03f);
        track.Reverb(0.3f, 0.2f);
    }

    /// <summary>A rocket motor that catches and draws away.</summary>
    internal static void Motor(Track track, float seconds, float at, float pan)
    {
        // The filter sweeps take the same length as the layers, so a longer motor falls in pitch
        // more slowly instead of finishing early. The three layers share one start and one pan,
        // and must, to be heard as a single rocket; the caller's clip has to last at least at +
        // seconds.
        track.Add(track.Rumble(seconds).LowPass((2600, 420, seconds)).Decay(0.04f, 3f).Drive(2f), 0.8f, at, pan);
        track.Add(track.Crackle(seconds, 700).BandPass((2600, 900, seconds)).Decay(0.04f, 3.5f), 0.6f, at, pan);
        track.Whoosh(seconds, 0.12f, 3400, 700, 0.6f, at, pan);
    }
}
