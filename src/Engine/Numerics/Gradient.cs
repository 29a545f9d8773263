/*
 * Sorts its stops once, then finds the first stop later than the given time and blends towards it
 * from the one before.
 */
namespace Engine.Numerics;

/// <summary>Colours blended between stops, and held outside them.</summary>
[Shared]
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    /// <summary>
    /// The sort is stable, so two stops at one time keep their given order and make a hard edge.
    /// </summary>
    private readonly (float Time, Color Color)[] _stops = [.. stops.OrderBy(stop => stop.Time)];

    public Gradient(Color from, Color to) : this((0f, from), (1f, to))
    {
    }

    public Color Evaluate(float time)
    {
        if (_stops.Length == 0)
            return Color.White;

        for (var i = 1; i < _stops.Length; i++)
        {
            // Before the first stop InverseLerp clamps to 0, which holds the first colour.
            if (time < _stops[i].Time)
                return Color.Lerp(_stops[i - 1].Color, _stops[i].Color, Maths.InverseLerp(_stops[i - 1].Time, _stops[i].Time, time));
        }

        return _stops[^1].Color;
    }
}
