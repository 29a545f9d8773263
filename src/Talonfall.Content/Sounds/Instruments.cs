/*
 * Gives Track a set of small synthesised instruments as extension methods, so that recipes call
 * them like its own members. Strings and Horns turn a chord written as text into pitches with
 * Note.Run and give each note to the three players of Section, while Chimes passes its notes one
 * by one to Chime. Echo and reverb are left to the calling recipe.
 */
using Engine.Synthesis;
using static Engine.Synthesis.Oscillators;

namespace Talonfall.Content.Sounds;

/// <summary>The small orchestra that plays the theme and the fanfares, so that they sound related.</summary>
internal static class Instruments
{
    /// <summary>Three players: slightly out of tune with each other, and sitting apart.</summary>
    private static readonly (float Tuning, float Pan)[] Section = [(0.9965f, -0.6f), (1f, 0f), (1.004f, 0.6f)];

    extension(Track track)
    {
        public void Strings(string chord, float seconds, float level, float at = 0f)
        {
            // The level is for each note and is split between three players, so a four-note chord
            // adds twelve voices and more sound than a single note.
            foreach (var hertz in Note.Run(chord))
                foreach (var (tuning, pan) in Section)
                    track.Add(Saw(seconds, hertz * tuning).LowPass(1300).Hold(seconds * 0.25f, seconds * 0.3f), level / 3f, at, pan);
        }

        /// <summary>Brass opens up as the note is blown.</summary>
        public void Horns(string chord, float seconds, float level, float at = 0f)
        {
            foreach (var hertz in Note.Run(chord))
            {
                foreach (var (tuning, pan) in Section)
                {
                    // Each player slides up from 1.5 per cent flat to its own tuning in 0.05
                    // seconds, while the filter opens to 4.5 times the pitch.
                    var note = Saw(seconds, (hertz * 0.985f, hertz * tuning, 0.05f)).LowPass((hertz, hertz * 4.5f, 0.09f), 0.9f);
                    // The middle player takes half the level and the outer two a quarter each,
                    // which adds up to the whole.
                    track.Add(note.Hold(0.03f, seconds * 0.45f), level * (pan == 0f ? 0.5f : 0.25f), at, pan / 2f);
                }
            }
        }

        public void Chime(float hertz, float seconds, float level = 1f, float at = 0f, float pan = 0f) =>
            track.Add(Fm(seconds, hertz, 3f, (1.1f, 0.1f, seconds / 2f)).Decay(0.002f), level, at, pan);

        /// <summary>Chimes one after another, moving from left to right.</summary>
        public void Chimes(string notes, float spacing, float seconds, float level = 1f, float at = 0f)
        {
            // Each note sits in the middle of its share of the width: four notes pan to -0.375,
            // -0.125, 0.125 and 0.375, a single note to the centre.
            var run = Note.Run(notes);
            for (var i = 0; i < run.Length; i++)
                track.Chime(run[i], seconds, level, at + i * spacing, (i + 0.5f) / run.Length - 0.5f);
        }

        public void Pluck(float hertz, float seconds, float level, float at, float pan = 0f) =>
            track.Add(Saw(seconds, hertz).LowPass((hertz * 9f, hertz * 2f, seconds * 0.5f), 1.2f).Decay(0.004f, 3.5f), level, at, pan);

        public void Drum(float hertz, float level, float at = 0f, float pan = 0f)
        {
            // The pitch drops to hertz in 0.06 seconds, from 153 to 73 for a drum at 73. The
            // length is 0.7 seconds whatever the pitch.
            track.Add(Sine(0.7f, (hertz * 2.1f, hertz, 0.06f)).Decay().Drive(1.5f), level, at, pan);
            track.Add(track.Noise(0.14f).BandPass(hertz * 7f).Decay(), level * 0.45f, at, pan);
        }

        public void Snare(float level, float at)
        {
            track.Add(track.Noise(0.2f).BandPass(3200, 0.6f).Decay(), level, at, 0.2f);
            track.Add(Sine(0.09f, (260, 185, 0.03f)).Decay(), level * 0.5f, at, 0.2f);
        }

        public void Cymbal(float seconds, float level, float at = 0f) =>
            track.Add(track.Noise(seconds).HighPass(4500).LowPass(11000).Decay(0.004f), level, at, -0.25f);
    }
}
