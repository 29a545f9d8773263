namespace Engine.Rendering;

/// <summary>The size of a picture's copy against the picture.</summary>
public enum Downsampling { None, Half, Quarter }
