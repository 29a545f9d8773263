using Engine.Synthesis;
using static Engine.Synthesis.Oscillators;

namespace Talonfall.Content.Sounds;

/// <summary>The layers that the game's sounds have in common.</summary>
internal static class Layering
{
    extension(Track track)
    {
        /// <summary>The sharp front of a shot or a blast.</summary>
        public void Crack(float seconds, float hertz, float level = 1f, float at = 0f) =>
            track.Add(track.Noise(seconds).BandPass(hertz, 0.6f).Decay(0.0003f).Drive(2f), level, at);

        /// <summary>The falling tone that is felt as weight.</summary>
        public void Thump(float seconds, float from, float to, float level = 1f, float at = 0f) =>
            track.Add(Sine(seconds, (from, to, seconds * 0.3f)).Decay().Drive(2.2f), level, at);

        /// <summary>Expanding gas: a roar that starts bright and darkens.</summary>
        public void Blast(float seconds, float from, float to, float level = 1f, float at = 0f) =>
            track.Add(track.Rumble(seconds).LowPass((from, to, seconds * 0.6f)).Decay(0.002f).Drive(3f), level, at);

        /// <summary>Thunder rolling away on both sides.</summary>
        public void Roll(float seconds, float hertz, float level, float at = 0f)
        {
            foreach (var pan in (float[])[-0.6f, 0.6f])
            {
                var billows = track.Noise(seconds).LowPass(9f);
                track.Add(track.Rumble(seconds).LowPass((hertz, hertz / 3f, seconds)).Modulate(billows, 0.55f).Decay(0.1f, 3.5f), level, at, pan);
            }
        }

        /// <summary>Earth and stones coming down on both sides.</summary>
        public void Debris(float seconds, float hertz, float level, float at = 0f)
        {
            foreach (var pan in (float[])[-0.7f, 0.7f])
                track.Add(track.Crackle(seconds, (260, 14, seconds)).BandPass(hertz, 0.8f).Decay(seconds / 12f, 3f), level, at, pan);
        }

        /// <summary>Metal meeting metal in a mechanism.</summary>
        public void Latch(float hertz, float level, float at = 0f, float pan = 0f)
        {
            track.Add(Clang(0.09f, hertz), level * 0.7f, at, pan);
            track.Add(track.Noise(0.03f).BandPass(hertz * 2.5f).Decay(), level, at, pan);
        }

        /// <summary>Rushing air or a rocket motor, loudest at the given moment.</summary>
        public void Whoosh(float seconds, float peakTime, float from, float to, float level = 1f, float at = 0f, float pan = 0f) =>
            track.Add(track.Noise(seconds).BandPass((from, to, seconds), 1.6f).LowPass(6000).Swell(peakTime), level, at, pan);

        /// <summary>An instrument panel's tone.</summary>
        public void Beep(float seconds, Sweep hertz, float level = 1f, float at = 0f) =>
            track.Add(Fm(seconds, hertz, 2f, 0.45f).Hold(0.003f, seconds / 2f), level, at);

        /// <summary>A whole ground explosion. Size 1 is a shell; the sound lasts about twice the size in seconds.</summary>
        public void Explosion(float size, float at = 0f)
        {
            var depth = MathF.Sqrt(size);
            track.Crack(0.12f * depth, 1700f / depth, 0.7f, at);
            track.Thump(0.6f * size, 125f / depth, 44f / MathF.Sqrt(depth), 0.8f, at);
            track.Blast(1.1f * size, 4200f, 260f / depth, 1f, at);
            track.Add(track.Crackle(0.5f * size, 900).BandPass((1400, 500, 0.5f * size)).Decay().Drive(2f), 0.55f, at);
            track.Roll(1.9f * size, 560f, 0.6f, at + 0.04f);
            track.Debris(1.3f * size, 2300f, 0.18f, at + 0.15f * depth);
        }
    }
}
