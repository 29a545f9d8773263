using System.Runtime.CompilerServices;
using Engine.Audio;

namespace Engine.Synthesis;

/// <summary>Turns a recipe into a clip. The recipe runs only when the clip is going to be heard, and its name seeds its noise.</summary>
public static class Synth
{
    /// <param name="loudness">The level of the clip's loudest tenth of a second, in decibels below full scale.</param>
    public static AudioClip OneShot(float seconds, float loudness, Action<Track> recipe, [CallerMemberName] string name = "") =>
        Clip(name, seconds, loudness, loops: false, recipe);

    /// <summary>A clip whose end runs into its start without a seam: whatever rings past the end is heard at the start.</summary>
    public static AudioClip Loop(float seconds, float loudness, Action<Track> recipe, [CallerMemberName] string name = "") =>
        Clip(name, seconds, loudness, loops: true, recipe);

    private static AudioClip Clip(string name, float seconds, float loudness, bool loops, Action<Track> recipe) =>
        new(name, seconds, () =>
        {
            var track = new Track(seconds, loops, seed: name.Aggregate(17, (hash, letter) => hash * 31 + letter));
            recipe(track);
            return track.Master(loudness);
        });
}
