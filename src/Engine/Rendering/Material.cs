namespace Engine.Rendering;

/// <summary>The look of a renderer. Its values can also be reached by name, for components that are told what to drive.</summary>
public sealed class Material(Surface surface = Surface.Lit) : Asset
{
    /// <summary>The heat of things at the air's temperature.</summary>
    public const float AmbientHeat = 0.35f;

    private const string EmissionKeyword = "_EMISSION";

    /// <summary>Plain vertex colours under the sun.</summary>
    public static Material Lit { get; } = new() { Name = "Lit" };

    /// <summary>What sprites, lines and trails use unless told otherwise.</summary>
    public static Material Transparent { get; } = new(Surface.Transparent) { Name = "Transparent", Heat = 0.9f };

    public Surface Surface { get; } = surface;

    /// <summary>Multiplies vertex colours and texture. By name: "_Color" or "_BaseColor".</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>By name: "_BaseMap" or "_Albedo".</summary>
    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>On ground and water: a small repeating grey texture laid level over the world. Mid grey changes nothing.</summary>
    public Texture? Detail { get; set => Change(ref field, value); }

    /// <summary>Metres after which <see cref="Detail"/> repeats.</summary>
    public float DetailSize { get; set => Change(ref field, value); } = 8;

    /// <summary>Added in both looks while <see cref="Emits"/> is on. By name: "_EmissionColor".</summary>
    public Color Emission { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>By name: the keyword "_EMISSION".</summary>
    public bool Emits { get; set => Change(ref field, value); }

    /// <summary>White shows all the heat above the air's in infrared, black none: a body cools by fading it. By name: "_EmissiveColor".</summary>
    public Color Warmth { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Infrared brightness where the mesh has none of its own. By name: "_Heat".</summary>
    public float Heat { get; set => Change(ref field, value); } = AmbientHeat;

    /// <summary>From 0 to 1: blackens an opaque surface with soot and heats it. By name: "_DamageAlpha".</summary>
    public float Damage { get; set => Change(ref field, value); }

    /// <summary>From 0 to 1: the strength of a blended surface. By name: "_Factor".</summary>
    public float Factor { get; set => Change(ref field, value); } = 1;

    /// <summary>A blended surface covers what is behind it at 0 and only adds light at 1.</summary>
    public float Additive { get; set => Change(ref field, value); }

    /// <summary>Counts changes, so that batches know when they are stale.</summary>
    public int Version { get; private set; }

    public bool IsBlended => Surface >= Surface.Transparent;

    public Material Copy() => new(Surface)
    {
        Name = Name,
        Color = Color,
        Texture = Texture,
        Emission = Emission,
        Emits = Emits,
        Warmth = Warmth,
        Detail = Detail,
        DetailSize = DetailSize,
        Heat = Heat,
        Damage = Damage,
        Factor = Factor,
        Additive = Additive,
    };

    /// <summary>A blended material's texture, read as a mask: where its alpha is 0, the face does not show.</summary>
    public const string MaskTexture = "_CarvableMaskTexture";

    public bool HasProperty(string name) =>
        name is "_Color" or "_BaseColor" or "_EmissionColor" or "_EmissiveColor" or "_Heat" or "_DamageAlpha" or "_Factor" or "_BaseMap" or "_Albedo"
        || (name == MaskTexture && IsBlended);

    /// <summary>An unknown name reads as zero, here and in the other getters; writing to one does nothing.</summary>
    public Color GetColor(string name) => name switch
    {
        "_Color" or "_BaseColor" => Color,
        "_EmissionColor" => Emission,
        "_EmissiveColor" => Warmth,
        _ => default,
    };

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case "_Color" or "_BaseColor": Color = value; break;
            case "_EmissionColor": Emission = value; break;
            case "_EmissiveColor": Warmth = value; break;
        }
    }

    public float GetFloat(string name) => name switch { "_Heat" => Heat, "_DamageAlpha" => Damage, "_Factor" => Factor, _ => 0 };

    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case "_Heat": Heat = value; break;
            case "_DamageAlpha": Damage = value; break;
            case "_Factor": Factor = value; break;
        }
    }

    public Texture? GetTexture(string name) => name is "_BaseMap" or "_Albedo" || (name == MaskTexture && IsBlended) ? Texture : null;

    public void SetTexture(string name, Texture? value)
    {
        if (name is "_BaseMap" or "_Albedo" || (name == MaskTexture && IsBlended))
            Texture = value;
    }

    public void EnableKeyword(string keyword) => Emits |= keyword == EmissionKeyword;

    private void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;

        slot = value;
        Version++;
    }
}
