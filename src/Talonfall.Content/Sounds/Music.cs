/*
 * Renders the menu theme as one loop of 24 bars, 57.6 seconds long. The music is written as data,
 * with a chord for each bar, a tune in beats and drum and bass patterns in sixteenths, and the
 * Play methods turn it into notes. EachBar hands every bar and its chord to a part, while PlayTune
 * keeps its own running time. The order in which MenuTheme adds the parts decides which of them
 * get echo and reverb.
 */
using Engine.Audio;
using Engine.Synthesis;
using static Engine.Synthesis.Oscillators;

namespace Talonfall.Content.Sounds;

/// <summary>The menu theme: a slow march in D minor. Eight bars set the pulse, and horns carry the tune over sixteen more.</summary>
[Recipes]
public static class Music
{
    /// <summary>
    /// 100 beats a minute, which makes a bar 2.4 seconds and a sixteenth 0.15.
    /// </summary>
    private const float Beat = 0.6f;
    private const float Bar = 4 * Beat;
    private const float Sixteenth = Beat / 4;
    private const int Bars = 24;
    private const int TuneStart = 8;
    private const int ClimaxStart = 16;

    /// <summary>
    /// Must stay above Harmony: static fields are set in the order they are written, and Harmony
    /// would otherwise be filled with nulls. Each voicing needs four notes, since Figure reaches
    /// index 3.
    /// </summary>
    private static readonly Chord DMinor = new("D2", "D3 A3 D4 F4"), BFlat = new("Bb1", "D3 Bb3 D4 F4"), F = new("F2", "F3 A3 C4 F4"),
        C = new("C2", "E3 G3 C4 E4"), GMinor = new("G1", "D3 G3 Bb3 D4"), A = new("A1", "E3 A3 C#4 E4");

    /// <summary>
    /// EachBar indexes this by bar, so it needs at least Bars entries. The closing A, with its C#,
    /// leads back to the opening D minor.
    /// </summary>
    private static readonly Chord[] Harmony =
    [
        DMinor, DMinor, BFlat, BFlat, GMinor, GMinor, BFlat, C,
        DMinor, BFlat, F, C, DMinor, BFlat, GMinor, A,
        BFlat, C, DMinor, F, GMinor, BFlat, A, A,
    ];

    /// <summary>Notes with their lengths in beats, four bars to a line.</summary>
    private static readonly (string Note, float Beats)[] Tune =
    [
        ("D4", 1.5f), ("A3", 0.5f), ("D4", 1), ("E4", 1), ("F4", 3), ("G4", 1), ("A4", 1.5f), ("G4", 0.5f), ("F4", 1), ("A4", 1), ("G4", 4),
        ("D4", 1.5f), ("A3", 0.5f), ("D4", 1), ("E4", 1), ("F4", 3), ("D4", 1), ("Bb4", 1.5f), ("A4", 0.5f), ("G4", 1), ("F4", 1), ("E4", 4),
        ("F4", 1.5f), ("Bb4", 0.5f), ("D5", 2), ("C5", 1.5f), ("G4", 0.5f), ("E5", 2), ("F5", 1.5f), ("E5", 0.5f), ("D5", 2), ("C5", 3), ("A4", 1),
        ("Bb4", 1.5f), ("C5", 0.5f), ("D5", 2), ("F4", 1.5f), ("G4", 0.5f), ("Bb4", 2), ("A4", 7),
    ];

    /// <summary>Which note of the chord the plucked figure takes on each eighth.</summary>
    private static readonly int[] Figure = [0, 2, 1, 3, 2, 1, 3, 2];

    public static AudioClip MenuTheme => field ??= Synth.Loop(Bars * Bar, Level.Firm, track =>
    {
        // Order matters: an effect treats only what is already on the track, and the bass must stay dry.
        EachBar(track, PlayFigure);
        // A delay of 0.45 seconds puts the first repeat halfway between the figure's eighths,
        // which are 0.3 apart.
        track.Echo(3 * Sixteenth, 0.4f, 2800);
        EachBar(track, (track, chord, bar) => track.Strings(chord.Voicing, Bar * 1.35f, bar < TuneStart ? 0.11f : 0.14f, bar * Bar));
        PlayTune(track);
        EachBar(track, (track, _, bar) => PlayDrums(track, bar));
        track.Reverb(2.4f, 0.3f);
        EachBar(track, PlayBass);
    });

    private static void EachBar(Track track, Action<Track, Chord, int> play)
    {
        for (var bar = 0; bar < Bars; bar++)
            play(track, Harmony[bar], bar);
    }

    private static void PlayFigure(Track track, Chord chord, int bar)
    {
        var notes = Note.Run(chord.Voicing);
        // Accents fall on eighths 0, 3 and 6, grouping the bar as 3 + 3 + 2. The notes sound an
        // octave above the voicing and alternate between left and right.
        for (var i = 0; i < Figure.Length; i++)
            track.Pluck(2 * notes[Figure[i]], 0.35f, i % 3 == 0 ? 0.2f : 0.12f, bar * Bar + i * Beat / 2, pan: i % 2 * 0.8f - 0.4f);
    }

    private static void PlayTune(Track track)
    {
        var at = TuneStart * Bar;
        foreach (var (note, beats) in Tune)
        {
            track.Horns(note, beats * Beat + 0.12f, 0.5f, at);
            // Adding up floats may bring the note due at 38.4 slightly early. The margin of a
            // sixteenth still lets it in, and the note before it, at 36, stays out.
            if (at > ClimaxStart * Bar - Sixteenth)
                track.Chime(2 * Note.Hertz(note), 1.4f, 0.08f, at, pan: 0.4f);
            at += beats * Beat;
        }
    }

    private static void PlayDrums(Track track, int bar)
    {
        var start = bar * Bar;
        // Bars 7 and 15 are fills, and their arm comes before the one for bars below ClimaxStart,
        // which would match 15 too. The last bar is as bare as the first four, so the loop closes
        // quietly.
        var (low, snare) = bar switch
        {
            < 4 => ("X...............", "................"),
            < TuneStart - 1 => ("X.....x.x.......", "................"),
            TuneStart - 1 or ClimaxStart - 1 => ("X.....x.X...x.x.", "....x...xxxxXxXX"),
            < ClimaxStart => ("X.....x.X.......", "....X..x....X.xx"),
            < Bars - 1 => ("X..x..x.X.....x.", "..x.X..x.xx.X.xx"),
            _ => ("X...............", "................"),
        };
        foreach (var (at, force) in Hits(low))
            track.Drum(force < 1f ? 82 : 55, 0.5f * force, start + at);
        foreach (var (at, force) in Hits(snare))
            track.Snare(0.22f * force * track.Random(0.85f, 1f), start + at);
        if (bar % 8 == 0 && bar > 0)
            track.Cymbal(3f, 0.16f, start);
    }

    private static void PlayBass(Track track, Chord chord, int bar)
    {
        var root = Note.Hertz(chord.Root);
        // Runs 0.1 seconds past the bar, so that each root overlaps the next.
        track.Add(Sine(Bar + 0.1f, root).Hold(0.05f, 0.3f), 0.12f, bar * Bar);
        foreach (var (at, force) in Hits(bar < 4 ? "X.....x.....x..." : "X.x.x.X.x.x.X.xx"))
            track.Pluck(root, 0.28f, 0.34f * force, bar * Bar + at);
    }

    /// <summary>Reads a bar of sixteenths: X is an accent, x a light stroke and a dot a rest.</summary>
    private static IEnumerable<(float At, float Force)> Hits(string pattern) =>
        pattern.Index().Where(step => step.Item != '.').Select(step => (step.Index * Sixteenth, step.Item == 'X' ? 1f : 0.55f));

    private sealed record Chord(string Root, string Voicing);
}
