/*
 * Creates, draws and discards the particles of a system, all at drawing time. Draw first has
 * CatchUp add the births due since the last drawing, then draws the living, closes the gaps left
 * by the dead and lets Shine add the light. Births are computed from _clock, _start and
 * _emissionEnd, not counted per frame, so the frame rate does not change their number. Play clears
 * _bornUntil, which makes the next drawing begin a new run.
 */
using System.Runtime.InteropServices;
using Engine.Rendering.Drawing;

namespace Engine.Particles;

public sealed partial class ParticleSystem
{
    private const int MaxParticles = 2000;

    // Not the game's generator: a run must be the same whether or not it is drawn.
    private static readonly RandomStream Random = new(1);

    private List<Particle>? _particles;
    /// <summary>
    /// Seconds after _start up to which births are done; null until a run is first drawn.
    /// </summary>
    private float? _bornUntil;
    private Vector3 _lastPosition;
    private float _metres;

    /// <summary>Only the system's position: its particles do not exist until they are drawn.</summary>
    public override Bounds Bounds => new(Transform.Position, Vector3.Zero);

    public override void Draw(DrawList list)
    {
        if (!IsPlaying)
            return;

        var position = Transform.Position;
        var scale = Transform.LocalToWorld.X.Length();
        var particles = CatchUp(position, scale);
        var living = 0;
        // Living particles move to the front in order. The write position never passes the one
        // being read, so no unread particle is overwritten.
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            if (particle.Death <= _clock)
                continue;

            particle.Draw(list, this, position, _clock);
            CollectionsMarshal.AsSpan(particles)[living++] = particle;
        }

        CollectionsMarshal.SetCount(particles, living);
        if (Flash is { } flash)
            Shine(list, flash, position, scale);
    }

    /// <summary>Bears the particles that were due since the last drawing, along the way moved since then.</summary>
    private List<Particle> CatchUp(Vector3 position, float scale)
    {
        var particles = _particles ??= [];
        var first = _bornUntil is null;
        if (first)
            (_lastPosition, _metres) = (position, 0);

        float from = _bornUntil ?? 0, to = MathF.Min(_clock, _emissionEnd) - _start;
        var moved = to > from ? Vector3.Distance(_lastPosition, position) / MathF.Max(scale, 0.01f) : 0;
        var rotation = Transform.Rotation;
        foreach (var emitter in Emitters)
        {
            // Births too old to have survived are skipped: after 100 undrawn seconds with a
            // longest stay of 2, only those since second 98 matter.
            var stillAlive = MathF.Max(from, _clock - _start - emitter.LongestStay);
            if (first)
                Burst(emitter, 0);
            for (var loop = (int)(stillAlive / Duration) + 1; Looping && Duration > 0 && loop * Duration <= to; loop++)
                Burst(emitter, loop * Duration);

            var rate = emitter.Rate > 0 ? RateOverTime ?? emitter.Rate : 0;
            // Particle i is due at i / rate, counted from the start of the run, so none is lost or
            // repeated between drawings. At rate 10, the span from 0.25 to 0.5 bears numbers 3, 4
            // and 5.
            for (var i = (int)(stillAlive * rate) + 1; i <= to * rate; i++)
                Bear(emitter, i / rate, Random.Value());

            var perMetre = emitter.RatePerMetre;
            // The same count over distance: at 2 per metre, moving from 1.2 to 2.2 bears particles
            // at 1.5 and 2 metres, 0.3 and 0.8 of the way through the time span.
            for (var i = (int)(_metres * perMetre) + 1; moved > 0 && i <= (_metres + moved) * perMetre; i++)
                Bear(emitter, float.Lerp(from, to, (i / perMetre - _metres) / moved), Random.Value());
        }

        (_bornUntil, _lastPosition, _metres) = (to, position, _metres + moved);
        return particles;

        void Burst(Emitter emitter, float time)
        {
            var turn = Random.Value();
            for (var i = 0; i < emitter.Burst; i++)
                Bear(emitter, time, turn + (i + Random.Value()) / emitter.Burst);
        }

        void Bear(Emitter emitter, float time, float around)
        {
            var origin = to > from ? Vector3.Lerp(_lastPosition, position, (time - from) / (to - from)) : position;
            // Births over the limit are dropped, not postponed. Particles that died since the last
            // drawing still count here.
            if (particles.Count < MaxParticles)
                particles.Add(new Particle(emitter, origin, rotation, scale, _start + time, around, Random));
        }
    }

    private void Shine(DrawList list, Flash flash, Vector3 position, float scale)
    {
        // The first pass plays out even if emission has ended; later passes need emission to go
        // on.
        var progress = (_clock - _start) / flash.Duration;
        if (progress > 1 && !IsEmitting)
            return;

        var color = flash.Color.ToVector().AsVector3() * Particle.Sample(flash.Strength, progress % 1);
        list.AddLight(new PointLight(position + Vector3.UnitY * (flash.Height * scale), flash.Range * scale, color));
    }
}
