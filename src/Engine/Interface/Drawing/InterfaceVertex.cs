namespace Engine.Interface;

/// <summary>A corner of a triangle: screen pixels from the bottom left, a place in the texture, a colour times its alpha.</summary>
public readonly record struct InterfaceVertex(Vector2 Position, Vector2 Uv, Color32 Color);
