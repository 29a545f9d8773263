/*
 * Reads a source material's colour and writes it, adjusted if asked, to its own graphic or
 * renderer. On the first frame GetComponents fills in what was left unassigned and Refresh runs
 * once; after that OnFrame calls Refresh only while alwaysRefresh is set and the source has moved
 * away from _previousTargetColor. Refresh takes the own colour from GetColor and the source's from
 * GetTargetColor, mixes them by hueOnly and keepAlpha, and passes the result to SetColor. In the
 * names here, "target" is the source that is read, not the thing that is coloured.
 */
using Engine.Particles;

namespace Keel.Colors;

/// <summary>Copies a colour from another renderer's material onto its own renderer, image or text, once or whenever the source changes.</summary>
public class RendererColorListener : Component
{
    public enum TargetType
    {
        Custom,
        CharacterController,
    }

    public TargetType targetType;
    public Renderer? targetRenderer;
    public string targetPropertyName = "_BaseColor";
    public int targetMaterialIndex;
    public Graphic? graphic;
    public Renderer? ownRenderer;

    /// <summary>For particles or a trail: the start colour, not the material.</summary>
    public bool setStartColor;

    public string propertyName = "_BaseColor";
    public bool setAllMaterials;
    public int materialIndex;
    public bool alwaysRefresh;
    public bool hueOnly;
    public bool keepAlpha = true;
    public ColorEventField colorEvent = new();

    private Color _previousTargetColor;
    private ParticleSystem? _particleSystem;

    // For the editor, as named there: the source's colour under "color" and the own one under "targetColor".
    public Color color => GetTargetColor();

    public Color targetColor => GetColor();

    public bool HasOwnRenderer => ownRenderer.Exists();

    public bool HasTargetRenderer => targetRenderer.Exists();

    public bool IsParticleOrTrail => ownRenderer is ParticleSystem or TrailRenderer;

    /// <summary>
    /// False for a sprite, and for particles or a trail under setStartColor, because SetColor
    /// returns for those before it reaches a material.
    /// </summary>
    public bool IsColoredThroughMaterials => ownRenderer.Exists() && ownRenderer is not SpriteRenderer && (!IsParticleOrTrail || !setStartColor);

    public bool OwnHasManyMaterials => ownRenderer.Exists() && ownRenderer.SharedMaterials.Length > 1;

    public bool TargetHasManyMaterials => targetRenderer.Exists() && targetRenderer.SharedMaterials.Length > 1;

    public int OwnHighestMaterialIndex => ownRenderer.Exists() ? ownRenderer.SharedMaterials.Length - 1 : 5;

    public int TargetHighestMaterialIndex => targetRenderer.Exists() ? targetRenderer.SharedMaterials.Length - 1 : 5;

    protected override void OnFirstFrame()
    {
        GetComponents();
        Refresh();
    }

    public virtual void GetComponents()
    {
        if (targetType == TargetType.CharacterController)
        {
            // A skinned renderer that is already assigned stays; anything else gives way to the
            // one found under the character above.
            if (targetRenderer is SkinnedMeshRenderer)
                return;
            if (FindInParents<Characters.CharacterController>() is { } character)
                targetRenderer = character.FindInChildren<SkinnedMeshRenderer>();
        }

        graphic ??= Find<Image>() ?? (Graphic?)Find<Text>();
        if (ownRenderer is not null)
            return;
        _particleSystem = Find<ParticleSystem>();
        // Particles and sprites are sought before a plain renderer because GetColor and SetColor
        // handle those types apart.
        ownRenderer = _particleSystem ?? Find<SpriteRenderer>() ?? Find<Renderer>() ?? Find<TrailRenderer>();
    }

    protected override void OnFrame()
    {
        // Compares the source with its own earlier colour, not with the colour written, since
        // hueOnly or keepAlpha can keep those two apart for good.
        if (alwaysRefresh && Difference(GetTargetColor(), _previousTargetColor) >= 1e-10f)
            Refresh();
    }

    public virtual void Refresh()
    {
        if (targetRenderer.IsMissing())
            return;
        var (current, source) = (GetColor(), GetTargetColor());
        _previousTargetColor = source;
        var next = source;
        if (hueOnly)
        {
            // Only the hue comes from the source: a bright blue source turns a dark red into an
            // equally dark blue.
            var (_, saturation, value) = current.ToHsv();
            next = Color.FromHsv(source.ToHsv().Hue, saturation, value);
        }

        if (keepAlpha)
            next = next with { A = current.A };
        // An unchanged colour is not written, which also keeps colorEvent from being raised for
        // nothing.
        if (Difference(next, current) >= 1e-10f)
            SetColor(next);
    }

    public virtual Color GetTargetColor() =>
        targetRenderer.Exists() && MaterialAt(targetRenderer, targetMaterialIndex) is { } material ? material.GetColor(targetPropertyName) : default;

    public virtual Color GetColor()
    {
        // A graphic takes precedence when reading, while SetColor writes to both the graphic and
        // the renderer.
        if (graphic.Exists())
            return graphic.Color;
        return ownRenderer switch
        {
            null => default,
            _ when ownRenderer.IsMissing() => default,
            SpriteRenderer sprite => sprite.Color,
            TrailRenderer trail when setStartColor => trail.StartColor,
            ParticleSystem particles when setStartColor => particles.StartColor,
            _ => MaterialAt(ownRenderer, materialIndex)?.GetColor(propertyName) ?? default,
        };
    }

    public virtual void SetColor(Color value)
    {
        if (graphic.Exists())
            graphic.Color = value;
        // Raised before the renderer is looked at, so listeners hear the colour even when there is
        // no renderer.
        colorEvent.Invoke(value);

        switch (ownRenderer)
        {
            case null:
                return;
            case SpriteRenderer sprite:
                sprite.Color = value;
                return;
            case TrailRenderer trail when setStartColor:
                // Both ends keep their own alpha whatever keepAlpha says, so a trail that fades
                // from 1 to 0 still fades.
                trail.StartColor = value with { A = trail.StartColor.A };
                trail.EndColor = value with { A = trail.EndColor.A };
                return;
            case ParticleSystem particles when setStartColor:
                particles.StartColor = value;
                return;
        }

        if (!setAllMaterials)
        {
            MaterialAt(ownRenderer, materialIndex)?.SetColor(propertyName, value);
            return;
        }

        // GetColor still reads only the material at materialIndex, so that one decides in Refresh
        // whether all of them are written.
        foreach (var material in ownRenderer.Materials)
            material.SetColor(propertyName, value);
    }

    // The renderer's own copies, since this runs only while the game runs.
    private static Material? MaterialAt(Renderer renderer, int index) =>
        index >= 0 && index < renderer.SharedMaterials.Length ? renderer.Materials[index] : null;

    /// <summary>
    /// The squared distance over four channels, so the callers' limit of 1e-10 means a distance of
    /// 0.00001.
    /// </summary>
    private static float Difference(Color a, Color b) =>
        (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B) + (a.A - b.A) * (a.A - b.A);
}
