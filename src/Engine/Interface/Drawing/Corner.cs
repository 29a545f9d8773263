namespace Engine.Interface;

/// <summary>A point of a polygon on its way to the draw list. Coverage falls to 0 across a soft edge.</summary>
internal readonly record struct Corner(Vector2 Position, Vector2 Uv, float Coverage = 1f)
{
    public static Corner Lerp(in Corner from, in Corner to, float t) =>
        new(Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), float.Lerp(from.Coverage, to.Coverage, t));
}
