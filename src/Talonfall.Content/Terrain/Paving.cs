namespace Talonfall.Content.Terrain;

/// <summary>What a road or a pad is made of.</summary>
public enum Paving
{
    /// <summary>The landscape's own soil, trodden bare.</summary>
    Dirt,
    Concrete,
    Asphalt,
}
