/*
 * Synthesises the clicks, counters, wheel sounds and fanfares of the interface, each rendered on
 * first read of its property and then kept. Some small sounds share Tick, a burst of noise with a
 * short chime, and the triumphant fanfares end in Flourish, which brings their reverb. A reverb
 * treats only what is already on the track, so it has to be a recipe's last call. Pitches are
 * given in hertz, such as 587, 1175 and 2349 for D, or by note name.
 */
using Engine.Audio;
using Engine.Synthesis;
using static Engine.Synthesis.Oscillators;

namespace Talonfall.Content.Sounds;

/// <summary>Buttons, counters, wheels and fanfares. Whatever has a pitch is in D, like the theme it plays over.</summary>
[Recipes]
public static class InterfaceSounds
{
    public static AudioClip Hover => field ??= Synth.OneShot(0.06f, Level.Tiny, track => track.Add(Sine(0.05f, 1760).Decay(0.003f)));

    public static AudioClip Click => field ??= Synth.OneShot(0.12f, Level.Soft, track =>
    {
        Tick(track, 1175);
        // Drops from A, 440, to D, 294, in 0.03 seconds, under a tick that is also a D.
        track.Add(Sine(0.07f, (440, 294, 0.03f)).Decay(), 0.8f);
    });

    public static AudioClip Back => field ??= Synth.OneShot(0.16f, Level.Soft, track =>
    {
        Tick(track, 880);
        // Falls from the tick's A, 880, to D, where Confirm rises from D to A.
        track.Chime(587, 0.1f, 0.8f, at: 0.045f);
    });

    public static AudioClip Confirm => field ??= Synth.OneShot(0.5f, Level.Clear, track =>
    {
        track.Thump(0.12f, 200, 98, 0.6f);
        track.Chimes("D5 A5", 0.07f, 0.3f);
        track.Reverb(0.4f, 0.15f);
    });

    public static AudioClip Denied => field ??= Synth.OneShot(0.28f, Level.Soft, track =>
    {
        track.Add(Square(0.08f, 156).LowPass(1100).Hold(0.004f, 0.03f));
        // A semitone below the first tone, E flat to D, and longer, so the refusal sinks.
        track.Add(Square(0.13f, 147).LowPass(900).Hold(0.004f, 0.06f), at: 0.11f);
    });

    /// <summary>A panel slides in or out.</summary>
    public static AudioClip Swipe => field ??= Synth.OneShot(0.28f, Level.Faint, track => track.Whoosh(0.26f, 0.1f, 600, 3000));

    /// <summary>One step of a number counting or a bar filling.</summary>
    public static AudioClip Count => field ??= Synth.OneShot(0.07f, Level.Faint, track => Tick(track, 1397));

    public static AudioClip Typing => field ??= Synth.OneShot(0.05f, Level.Tiny, track =>
    {
        track.Add(track.Noise(0.02f).BandPass(2900, 2f).Decay());
        track.Add(Sine(0.035f, 1047).Decay(), 0.5f);
    });

    public static AudioClip CoinSpawn => field ??= Synth.OneShot(0.12f, Level.Faint, track =>
        track.Add(Sine(0.1f, (700, 1400, 0.05f)).Decay(0.004f)));

    public static AudioClip Coin => field ??= Synth.OneShot(0.35f, Level.Soft, track =>
    {
        track.Add(Clang(0.12f, 1760), 0.6f);
        track.Chime(2349, 0.28f, at: 0.045f);
    });

    /// <summary>A line is added to the list of rewards.</summary>
    public static AudioClip Reward => field ??= Synth.OneShot(0.5f, Level.Soft, track =>
    {
        track.Thump(0.1f, 240, 110, 0.7f);
        track.Chimes("A5 D6", 0.04f, 0.3f, 0.8f);
        track.Reverb(0.4f, 0.15f);
    });

    public static AudioClip Upgrade => field ??= Synth.OneShot(1f, Level.Clear, track =>
    {
        // The latches climb from 600 to 930, and the last starts at 0.12, just ahead of the thump
        // and chimes at 0.17.
        for (var i = 0; i < 4; i++)
            track.Latch(600 + 110 * i, 0.6f, at: 0.04f * i);
        track.Thump(0.18f, 190, 73, 0.8f, at: 0.17f);
        track.Chimes("D5 A5 D6", 0.05f, 0.55f, 0.7f, at: 0.17f);
        track.Reverb(0.7f, 0.2f);
    });

    /// <summary>A notch of the campaign's progress is ticked off.</summary>
    public static AudioClip Notch => field ??= Synth.OneShot(0.25f, Level.Soft, track =>
    {
        track.Latch(880, 0.7f);
        track.Chime(587, 0.22f);
    });

    public static AudioClip BarFilled => field ??= Synth.OneShot(0.7f, Level.Soft, track =>
    {
        // At 0.015 seconds apart the notes blur into one strummed chord. Upgrade spaces the same
        // notes at 0.05, where they are heard in turn.
        track.Chimes("D5 A5 D6", 0.015f, 0.5f);
        track.Reverb(0.5f, 0.2f);
    });

    public static AudioClip WheelOpen => field ??= Synth.OneShot(1.3f, Level.Clear, track =>
    {
        // Peaks at 0.3, the moment the drum strikes, so change both times together.
        track.Whoosh(0.55f, 0.3f, 350, 2800, 0.7f);
        track.Drum(73, 0.7f, at: 0.3f);
        track.Chimes("D5 E5 A5 D6", 0.06f, 0.6f, 0.5f, at: 0.18f);
        track.Reverb(0.9f, 0.25f);
    });

    public static AudioClip WheelSpin => field ??= Synth.OneShot(1.1f, Level.Soft, track =>
    {
        track.Latch(330, 0.8f);
        // Pitch and flutter both rise for half a second, like a wheel gathering speed.
        track.Add(track.Noise(1f).BandPass((400, 1700, 0.5f), 2f).Tremolo((7, 22, 0.5f), 0.7f).Swell(0.35f));
    });

    public static AudioClip WheelTick => field ??= Synth.OneShot(0.08f, Level.Faint, track =>
    {
        track.Add(track.Noise(0.05f).BandPass(1900, 7f).Decay());
        track.Add(Sine(0.05f, (900, 620, 0.02f)).Decay(), 0.6f);
    });

    public static AudioClip WheelPrize => field ??= Synth.OneShot(1.6f, Level.Firm, track =>
    {
        track.Drum(73, 0.6f);
        // Only D, E and A, with no third, so the run is neither major nor minor.
        track.Chimes("A4 D5 E5 A5 D6 E6 A6", 0.05f, 0.8f, 0.5f);
        track.Reverb(1.2f, 0.3f);
    });

    public static AudioClip RankUp => field ??= Synth.OneShot(2.2f, Level.Firm, track =>
    {
        track.Horns("A3 D4", 0.14f, 0.5f);
        track.Horns("D4 A4", 0.14f, 0.5f, at: 0.13f);
        // Comes last so that its reverb also covers the two horn calls. Those start 0.13 apart and
        // last 0.14, so they join without a gap.
        Flourish(track, "D3 A3 D4 A4 D5", 1.2f, at: 0.26f);
    });

    public static AudioClip NewWeapon => field ??= Synth.OneShot(2.6f, Level.Firm, track =>
    {
        // Peaks at 0.38, just when the second latch and the flourish start.
        track.Whoosh(0.5f, 0.38f, 300, 3500, 0.6f);
        track.Latch(420, 0.7f, at: 0.24f);
        track.Latch(260, 0.9f, at: 0.38f);
        Flourish(track, "D2 D3 A3 E4 A4", 1.4f, at: 0.38f);
    });

    /// <summary>The theme's opening call, ending in the major for once.</summary>
    public static AudioClip MissionWon => field ??= Synth.OneShot(3.8f, Level.Firm, track =>
    {
        track.Drum(58, 0.7f);
        track.Horns("Bb2 F3 D4 F4", 0.45f, 0.4f);
        track.Drum(65, 0.7f, at: 0.42f);
        track.Horns("C3 G3 E4 G4", 0.45f, 0.4f, at: 0.42f);
        // The strokes swell from 0.1 to 0.31. A ninth would fall at 0.836, so the roll runs
        // straight into the final chord at 0.84.
        for (var i = 0; i < 8; i++)
            track.Snare(0.1f + 0.03f * i, at: 0.42f + 0.052f * i);
        Flourish(track, "D3 A3 D4 F#4 A4", 2f, at: 0.84f);
    });

    public static AudioClip MissionFailed => field ??= Synth.OneShot(3.6f, Level.Firm, track =>
    {
        track.Drum(55, 0.8f);
        track.Horns("D3 A3 F4", 0.6f, 0.4f);
        track.Horns("Bb2 G3 Eb4", 0.6f, 0.4f, at: 0.55f);
        track.Drum(44, 0.9f, at: 1.1f);
        track.Horns("D2 D3 A3 D4", 1.7f, 0.35f, at: 1.1f);
        // The horns' last chord has no third. The strings bring the F that makes it minor,
        // entering 0.1 seconds ahead of it.
        track.Strings("D3 F3 A3", 2f, 0.25f, at: 1f);
        track.Reverb(1.9f, 0.3f);
    });

    /// <summary>
    /// The chime outlasts the noise, so a tick takes 0.06 seconds and just fits Count's 0.07.
    /// </summary>
    private static void Tick(Track track, float hertz)
    {
        track.Add(track.Noise(0.012f).BandPass(4200).Decay(), 0.5f);
        track.Chime(hertz, 0.06f);
    }

    /// <summary>The last chord of a fanfare, with its drum, cymbal and glitter.</summary>
    private static void Flourish(Track track, string chord, float seconds, float at)
    {
        track.Horns(chord, seconds, 0.4f, at);
        track.Drum(73, 0.8f, at);
        track.Cymbal(seconds, 0.25f, at);
        track.Chimes("D6 A6 D7", 0.09f, 0.8f, 0.16f, at);
        // Covers everything the caller has added so far, so the callers need no reverb of their
        // own.
        track.Reverb(1.6f, 0.3f);
    }
}
