/*
 * Synthesises what is heard inside the aircraft: the engine drone and the alarm as loops, and the
 * switches, warnings and kill signals as one-shots. Each property renders its clip on first read
 * and keeps it. Recipes place their layers at set moments, and a reverb, where there is one, comes
 * last because it treats only what is already on the track. The two infrared clips share Sensor
 * and differ only in how its tone glides.
 */
using Engine.Audio;
using Engine.Synthesis;
using static Engine.Synthesis.Oscillators;

namespace Talonfall.Content.Sounds;

/// <summary>Inside the aircraft: its engines, switches and warnings.</summary>
[Recipes]
public static class CabinSounds
{
    /// <summary>Loops under a mission. Four propellers, nearly in step, beat slowly against each other.</summary>
    public static AudioClip AircraftDrone => field ??= Synth.Loop(8f, Level.Faint, track =>
    {
        // The two loudest engines, 68 and 68.625 hertz, beat every 1.6 seconds, five times in the
        // 8-second loop. For one engine, 68.375 * 8 gives 547 whole cycles.
        var length = track.Throughout;
        // Eighths of a hertz, so that each engine fits whole cycles into the loop.
        foreach (var (hertz, level, pan) in new[] { (68f, 0.6f, -0.7f), (68.375f, 0.25f, -0.3f), (67.75f, 0.25f, 0.3f), (68.625f, 0.6f, 0.7f) })
            track.Sustain(Saw(length, hertz).LowPass(330).Tremolo(hertz / 4f, 0.25f), level, pan);
        track.Sustain(track.Rumble(length).LowPass(900), 0.55f, pan: -0.6f);
        track.Sustain(track.Rumble(length).LowPass(900), 0.55f, pan: 0.6f);
        track.Sustain(track.Noise(length).BandPass(1730, 40f), 0.025f);
    });

    public static AudioClip AircraftHit => field ??= Synth.OneShot(2.6f, Level.Huge, track =>
    {
        track.Crack(0.16f, 2600);
        track.Explosion(1.1f);
        track.Add(Clang(1.4f, 98).Drive(4f), 0.5f);
        // An engine losing power: the pitch falls from 210 to 70 while the tremolo slows from 30
        // to 11. It ends at 2.05 of the 2.6 seconds.
        track.Add(Saw(1.9f, (210, 70, 1.9f)).BandPass((1300, 400, 1.9f), 5f).Tremolo((30, 11, 1.9f), 0.7f).Swell(0.35f), 0.35f, at: 0.15f);
        track.Debris(1.2f, 5200, 0.3f);
        track.Reverb(1f, 0.2f);
    });

    /// <summary>Something on the ground is taking aim.</summary>
    public static AudioClip ThreatWarning => field ??= Synth.OneShot(0.7f, Level.Soft, track =>
    {
        // The tones alternate 1175, 880, 1175, 880. Each fills 0.11 of a 0.125 step, and the short
        // gap keeps them apart.
        for (var i = 0; i < 4; i++)
            track.Beep(0.11f, i % 2 == 0 ? 1175 : 880, at: 0.125f * i);
        track.Reverb(0.3f, 0.12f);
    });

    /// <summary>Loops, or plays once, when the mission is about to be lost.</summary>
    public static AudioClip MasterAlarm => field ??= Synth.Loop(1f, Level.Soft, track =>
    {
        // Two equal calls half a loop apart keep the rhythm even across the seam.
        foreach (var at in (float[])[0f, 0.5f])
            track.Add(Square(0.36f, (440, 830, 0.3f)).LowPass(2200).Hold(0.015f, 0.06f), at: at);
        track.Reverb(0.4f, 0.15f);
    });

    public static AudioClip TargetLock => field ??= Synth.OneShot(0.18f, Level.Faint, track =>
    {
        track.Beep(0.04f, 1760);
        track.Beep(0.08f, 2349, at: 0.055f);
    });

    /// <summary>Pitched well above the explosions, so that it is heard through them.</summary>
    public static AudioClip KillConfirm => field ??= Synth.OneShot(0.45f, Level.Clear, track =>
    {
        track.Latch(1400, 0.6f);
        track.Chimes("A5 D6", 0.055f, 0.3f);
        track.Reverb(0.35f, 0.12f);
    });

    public static AudioClip MultiKill => field ??= Synth.OneShot(0.9f, Level.Firm, track =>
    {
        track.Drum(73, 0.7f);
        track.Chimes("D5 A5 D6 A6", 0.06f, 0.5f, 0.8f);
        track.Reverb(0.7f, 0.2f);
    });

    public static AudioClip WeaponSwitch => field ??= Synth.OneShot(0.4f, Level.Soft, track =>
    {
        track.Latch(640, 0.7f, pan: -0.2f);
        track.Add(Saw(0.15f, (170, 290, 0.15f)).BandPass(1300, 2f).Hold(0.02f, 0.04f), 0.3f, at: 0.02f);
        // The lower latch and the thump land together at 0.16, just as the whine, which runs from
        // 0.02 to 0.17, gives out.
        track.Latch(390, 1f, at: 0.16f, pan: 0.2f);
        track.Thump(0.1f, 170, 90, 0.55f, at: 0.16f);
    });

    public static AudioClip EmptyClick => field ??= Synth.OneShot(0.2f, Level.Faint, track =>
    {
        track.Latch(1150, 1f);
        track.Latch(720, 0.6f, at: 0.055f);
    });

    public static AudioClip InfraredOn => field ??= Synth.OneShot(0.6f, Level.Soft, track => Sensor(track, 500, 3400));

    public static AudioClip InfraredOff => field ??= Synth.OneShot(0.6f, Level.Soft, track => Sensor(track, 2300, 220));

    /// <summary>
    /// The direction of the glide tells the two clips apart: on rises from 500 to 3400, off falls
    /// from 2300 to 220.
    /// </summary>
    private static void Sensor(Track track, float from, float to)
    {
        track.Latch(900, 0.8f);
        track.Thump(0.12f, 160, 80, 0.6f);
        track.Add(track.Noise(0.16f).BandPass(3200).Tremolo(60, 0.8f).Decay(0.005f, 3f), 0.4f);
        track.Add(Sine(0.5f, (from, to, 0.4f)).Decay(0.04f, 3f), 0.3f, at: 0.02f);
    }
}
