namespace Engine.Rendering;

/// <summary>Pixels along each side of a shadow map.</summary>
public enum ShadowResolution { Size256 = 256, Size512 = 512, Size1024 = 1024, Size2048 = 2048, Size4096 = 4096, Size8192 = 8192 }
