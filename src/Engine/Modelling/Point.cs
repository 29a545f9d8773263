namespace Engine.Modelling;

/// <summary>A position or a size that a recipe can write as a plain tuple, <c>(0, 1.5, -2)</c>.</summary>
public readonly record struct Point(Vector3 Vector)
{
    public static implicit operator Point((double X, double Y, double Z) p) => new(new Vector3((float)p.X, (float)p.Y, (float)p.Z));

    public static implicit operator Point(Vector3 vector) => new(vector);

    public static implicit operator Vector3(Point point) => point.Vector;
}
