/*
 * Fixes a particle's random traits at birth and works out its place and look for whatever time it
 * is drawn. The constructor rolls the traits. Draw turns the clock into an age, takes the path
 * from Flight, stops it at the ground with Floor and LandingAge, colours it with TintAt and queues
 * a quad, plus a shadow if the emitter has one. Drawing changes nothing in the particle, so
 * skipped frames do no harm. ParticleSystem compares Death with its clock to drop it.
 */
using Engine.Rendering.Drawing;

namespace Engine.Particles;

/// <summary>How a particle was born. Everything later follows from its age, so particles are never stepped.</summary>
internal readonly struct Particle
{
    // Particles thin out between these distances in metres, so that smoke beside the camera does not blind it.
    private const float NearestSeen = 3, NearestSolid = 12;

    private static readonly Vector3 ShadowColor = new(0.2f, 0.2f, 0.32f);

    private readonly Emitter _emitter;
    private readonly Sprite _sprite;
    /// <summary>
    /// Offset and velocity are rotated but not yet scaled, while _size already includes the scale.
    /// </summary>
    private readonly Vector3 _origin, _offset, _velocity;
    private readonly float _scale, _size, _angle, _spin, _shade, _birth, _lifetime;

    /// <param name="around">From 0 to 1: the bearing, which a burst spreads evenly so that rings have no gaps.</param>
    public Particle(Emitter emitter, Vector3 origin, Quaternion rotation, float scale, float time, float around, RandomStream random)
    {
        // Blending sines instead of angles spreads directions evenly over the sphere: between 0
        // and 90 degrees, a roll of 0.5 gives 30 degrees, where 45 would crowd the pole.
        var rise = float.Lerp(Sine(emitter.Elevation.Min), Sine(emitter.Elevation.Max), random.Value());
        var (sin, cos) = MathF.SinCos(around * MathF.Tau);
        var level = MathF.Sqrt(MathF.Max(0, 1 - rise * rise));
        var direction = Vector3.Transform(
            emitter.AimsForward ? new Vector3(cos * level, sin * level, rise) : new Vector3(cos * level, rise, sin * level), rotation);

        (_emitter, _origin, _scale) = (emitter, origin, scale);
        _sprite = emitter.Sprites[random.Range(0, emitter.Sprites.Length)];
        _offset = Vector3.Transform(emitter.Offset, rotation) + direction * emitter.Radius.At(random.Value());
        _velocity = direction * emitter.Speed.At(random.Value());
        _size = emitter.Size.At(random.Value()) * scale;
        _angle = float.DegreesToRadians(random.Range(-emitter.Tilt, emitter.Tilt));
        _spin = float.DegreesToRadians(random.Range(-emitter.Spin, emitter.Spin));
        _shade = random.Range(0.92f, 1.04f);
        _birth = time + emitter.Delay.At(random.Value());
        _lifetime = emitter.Lifetime.At(random.Value());

        static float Sine(float degrees) => MathF.Sin(float.DegreesToRadians(degrees));
    }

    public float Death => _birth + _lifetime;

    /// <summary>Reads values that are spread evenly from 0 to 1.</summary>
    public static float Sample(float[] values, float at)
    {
        var (index, next, share) = Locate(values.Length, at);
        return float.Lerp(values[index], values[next], share);
    }

    public void Draw(DrawList list, ParticleSystem system, Vector3 systemPosition, float time)
    {
        float age = time - _birth, life = age / _lifetime;
        // A delayed particle is already in the list before its birth, with a negative age.
        if (age < 0)
            return;

        var emitter = _emitter;
        var view = list.View;
        var (travel, velocity) = Flight(age);
        var origin = emitter.Follows ? systemPosition : _origin;
        var position = origin + (_offset + travel) * _scale;
        var size = _size * Sample(emitter.Growth, life);
        var height = MathF.Max(Floor(system, origin.Y, position), emitter.Lands ? origin.Y : float.MinValue);
        var landed = position.Y < height;
        if (landed)
        {
            // Age goes back to the moment of landing, which also ends the spin, while life keeps
            // the true age so that growth and colours run on.
            age = LandingAge(age, (height - origin.Y) / MathF.Max(_scale, 1e-6f));
            position = (origin + (_offset + Flight(age).Travel) * _scale) with { Y = height };
            velocity = default;
        }

        // Near 0 for a particle thrown along the view and highest for a fast one thrown across it,
        // which then loses the most fire.
        var rim = emitter.RimCooling > 0 ? Vector3.Cross(_velocity, view.Forward).Length() / MathF.Max(emitter.Speed.Max, 0.01f) : 0;
        var tint = TintAt(life, system, 1 - rim * emitter.RimCooling);
        // Comes before the visibility test, since a shadow can be in view when its particle is
        // not, and before the fade near the camera, which leaves shadows alone.
        if (emitter.Shadow > 0 && list.HasShadows && !list.IsInfrared)
            DrawShadow(list, position, size, tint.Color.W * emitter.Shadow);
        if (!view.Sees(position, size * 2) || (list.IsInfrared && tint.Heat <= 0))
            return;

        tint = tint.Faded(Maths.Clamp01((view.DepthOf(position) - NearestSeen) / (NearestSolid - NearestSeen)));
        var angle = _angle + _spin * age;
        if (emitter.Facing == Facing.Ground)
        {
            list.Blended.AddQuad(view.BringForward(Quad.Level(position, size, angle), 0.4f), _sprite, tint, BlendedQueue.GroundOrder + 1);
            return;
        }

        var quad = emitter.Facing == Facing.Flight ? Streak(view, position, velocity * _scale, size) : Billboard(view, position, size, angle);
        var core = emitter.RimCooling > 0 ? (1 - rim) * size * 2 : 0;
        list.Blended.AddQuad(view.BringForward(quad, size + core + emitter.Prominence * _scale), _sprite, tint, system.SortingOrder);
    }

    private static (int Index, int Next, float Share) Locate(int length, float at)
    {
        // With 3 values, 0.75 falls at place 1.5: index 1, next 2, share 0.5. At 1 the next index
        // stays on the last value. The array needs at least one value.
        var place = Math.Clamp(at, 0, 1) * (length - 1);
        return ((int)place, Math.Min((int)place + 1, length - 1), place - (int)place);
    }

    private (Vector3 Travel, Vector3 Velocity) Flight(float age)
    {
        var (drag, acceleration) = (_emitter.Drag, _emitter.Acceleration);
        // With almost no drag the formula below would divide by nearly zero, so constant
        // acceleration serves instead.
        if (drag < 0.01f)
            return ((_velocity + acceleration * (age / 2)) * age, _velocity + acceleration * age);

        // Drag pulls the velocity towards acceleration / drag. With drag 1, acceleration -10 and
        // no starting speed, one second gives a velocity of about -6.3 and a travel of about -3.7.
        var terminal = acceleration / drag;
        var left = MathF.Exp(-drag * age);
        return (terminal * age + (_velocity - terminal) * ((1 - left) / drag), terminal + (_velocity - terminal) * left);
    }

    private float LandingAge(float buried, float floor = 0)
    {
        // Halves the span between an age above the floor and one below it. Ten rounds leave 1/1024
        // of the span, about 2 ms for 2 s. If no age tried is above the floor, the result is 0.
        float flying = 0;
        for (var i = 0; i < 10; i++)
        {
            var middle = (flying + buried) / 2;
            (flying, buried) = _offset.Y + Flight(middle).Travel.Y >= floor ? (middle, buried) : (flying, middle);
        }

        return flying;
    }

    // The highest collision plane that the particle has come down through, or none.
    private static float Floor(ParticleSystem system, float originY, Vector3 position)
    {
        var floor = float.MinValue;
        // Planes above the origin are passed over, or they would lift particles born beneath them.
        // From origin 5 down to -1, planes at 0, 2 and 8 give 2.
        foreach (var plane in system.CollisionPlanes)
        {
            if (plane.Exists() && plane.Position.Y <= originY && plane.Position.Y > position.Y)
                floor = MathF.Max(floor, plane.Position.Y);
        }

        return floor;
    }

    private Tint TintAt(float life, ParticleSystem system, float fire)
    {
        var (index, next, share) = Locate(_emitter.Colors.Length, life);
        var color = Color.Lerp(_emitter.Colors[index], _emitter.Colors[next], share).ToVector();
        var tint = Tint.Of(system.SharedMaterial, system.StartColor);
        return tint with
        {
            Color = tint.Color * color * new Vector4(_shade, _shade, _shade, Sample(_emitter.Opacity, life)),
            Heat = Sample(_emitter.Heat, life),
            Additive = _emitter.Additive,
            Fire = Sample(_emitter.Fire, life) * fire,
        };
    }

    private Quad Billboard(Viewpoint view, Vector3 position, float size, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Quad(position, (view.Right * cos + view.Up * sin) * size, (view.Up * cos - view.Right * sin) * (size * _emitter.Stretch));
    }

    private Quad Streak(Viewpoint view, Vector3 position, Vector3 velocity, float size)
    {
        // The streak grows with speed but keeps at least the particle's size while it moves: speed
        // 10, stretch 0.1 and size 0.2 give 0.5 + 0.2.
        var along = velocity * (_emitter.Stretch / 2) + velocity.Normalized * size;
        return new Quad(position, along, Vector3.Cross(view.DirectionTo(position), along).Normalized * size);
    }

    private void DrawShadow(DrawList list, Vector3 position, float size, float opacity)
    {
        // Slides the particle down the sun's ray to the ground: 4 m up with the sun at (0.6, 0.8,
        // 0), the shadow lies 3 m to the side.
        var ground = position - list.ToSun * ((position.Y - Lighting.GroundHeight) / list.ToSun.Y);
        if (list.View.Sees(ground, size * 2))
        {
            var quad = list.View.BringForward(Quad.Level(ground, size * 1.2f, _angle), 0.4f);
            list.Blended.AddQuad(quad, _sprite, new Tint(new Vector4(ShadowColor, opacity), 0, PreLit: true), BlendedQueue.GroundOrder + 2);
        }
    }
}
