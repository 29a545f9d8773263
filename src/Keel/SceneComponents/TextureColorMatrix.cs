namespace Keel.SceneComponents;

/// <summary>Marks an object that holds a grid of texture colours. It has no behaviour of its own.</summary>
public sealed class TextureColorMatrix : KeelBehavior;
