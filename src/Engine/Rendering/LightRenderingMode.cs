namespace Engine.Rendering;

/// <summary>How finely a light is worked out.</summary>
public enum LightRenderingMode { Disabled, PerVertex, PerPixel }
