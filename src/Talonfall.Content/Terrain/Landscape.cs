using Keel.Colors;
using Talonfall.Content.Models;

namespace Talonfall.Content.Terrain;

/// <summary>A region: its light, its soil and what grows there. A mission lays out its own place on it with a <see cref="Site"/>.</summary>
public abstract class Landscape : Asset
{
    private static readonly Lock Painting = new();

    // A soil is large, and a player stays in one region for a whole campaign, so only the last is kept: on disk, or in memory when the
    // game keeps no files.
    private static (Landscape Region, GroundCanvas Soil)? _lastPainted;

    private protected Landscape() { }

    /// <summary>The sea lies beyond this z, give or take four metres of bays and points; none for a region inland.</summary>
    public virtual float? Shore => null;

    internal abstract Paint Road { get; }

    internal abstract Paint Yard { get; }

    internal abstract Paint Crop { get; }

    /// <summary>Still water inland, or its ice.</summary>
    internal virtual Paint Pond => new(0x3E9AA4, .15);

    internal abstract Prop[] Trees { get; }

    internal abstract Prop[] Undergrowth { get; }

    internal abstract Prop Rocks { get; }

    internal abstract Prop[] Crags { get; }

    /// <summary>The share of the land under trees, from 0 to 1.</summary>
    internal abstract float Woodland { get; }

    private protected abstract (Color Sun, Color Ambient, Color Haze) Air { get; }

    /// <summary>The colour of the region's haze for this run, as its zone of the colours manager holds it; the sky takes it from there.</summary>
    public Material Haze => Catalog.Get<Material>(HazeName);

    private string HazeName => $"{Name} haze";

    /// <summary>The haze as authored, for a run to list; the manager turns and restores the listed one.</summary>
    internal Material MakeHaze() => new() { Name = HazeName, Color = Air.Haze };

    /// <summary>The sun and the air, for the region's environment scene.</summary>
    public SceneObject BuildSky() => new SceneObject("Sky")
        .With(new Light { Kind = LightKind.Sun, Color = Air.Sun }, new Atmosphere { ambient = Air.Ambient }, new FogColorListener { material = Haze })
        .Turned(37, 62, 0);

    /// <summary>The z at which the land ends.</summary>
    public float Waterline(float x) =>
        Shore is { } shore ? shore + 2.6f * MathF.Sin(x * .055f + 1) + 1.4f * MathF.Sin(x * .13f) : GroundCanvas.Extent;

    private string? KeptSoil => PictureCache.PathOf($"soil-{GetType().Name}", typeof(Landscape).Assembly, []);

    /// <summary>Paints the bare soil now, unless it is kept.</summary>
    internal void PaintSoil()
    {
        lock (Painting)
        {
            if (_lastPainted?.Region != this && !PictureCache.Contains(KeptSoil))
                Keep(GroundCanvas.Of(Soil, _lastPainted?.Soil.Pixels));
        }
    }

    /// <summary>A copy of the bare soil, for a mission to paint on.</summary>
    internal GroundCanvas NewCanvas()
    {
        lock (Painting)
        {
            if (_lastPainted?.Region == this)
                return _lastPainted.Value.Soil.Copy();
            if (PictureCache.Read(KeptSoil, GroundCanvas.Size * GroundCanvas.Size) is { } kept)
                return new GroundCanvas(kept);

            var soil = GroundCanvas.Of(Soil, _lastPainted?.Soil.Pixels);
            Keep(soil);
            return _lastPainted is null ? soil : soil.Copy();
        }
    }

    private void Keep(GroundCanvas soil) => _lastPainted = PictureCache.Write(KeptSoil, soil.Pixels) ? null : (this, soil);

    /// <summary>From 0 in the open to 1 deep in a wood.</summary>
    internal float WoodAt(Vector2 point) =>
        Noise.Edge(-.04f, .1f, Noise.Smooth(point.X * .035f + 17, point.Y * .035f + 60) - (.95f - Woodland * .9f));

    private protected abstract Paint Soil(Vector2 point);

    /// <summary>Light and shade of low drifts under the sun, from about -1 to 1: the ground itself has to stay flat.</summary>
    private protected static float Drifts(Vector2 point, float size)
    {
        point /= size;
        var phase = point.X + point.Y * .55f + Noise.Smooth(point.X + 40, point.Y) * 1.2f + Noise.Smooth(point.X * 3, point.Y * 3) * .14f;
        var along = phase - MathF.Floor(phase);
        const float crest = .72f, lee = .745f;
        var windward = .45f * MathF.Min(along / crest, 1) * Noise.Edge(lee, crest, along);
        var slope = windward - Noise.Edge(crest, lee, along) * Noise.Edge(1, lee, along);
        return slope * Noise.Edge(.2f, .7f, Noise.Smooth(point.X * .9f + 11, point.Y * .9f));
    }
}
