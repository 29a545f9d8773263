namespace Engine.Interface;

/// <summary>A run of vertices that share a texture. Without one, they use the atlas.</summary>
public readonly record struct InterfaceBatch(Texture? Texture, int Start, int Count);
