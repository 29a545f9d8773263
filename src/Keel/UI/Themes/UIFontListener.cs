namespace Keel.UI.Themes;

/// <summary>Sets the text on its object in a font of the theme. A font that someone else puts in, for another language, stays.</summary>
public sealed class UIFontListener : KeelBehavior, ILocalisationListener
{
    /// <summary>Applies more than the font: material, style, size, alignment and spacing.</summary>
    public bool applyStyle = true;

    // Each keeps that group of the text's own settings.
    public bool overrideFont;
    public bool overrideMaterial;
    public bool overrideStyle;
    public bool overrideSize;
    public bool overrideAlignment;
    public bool overrideSpacing;

    // What ties a text's material to the font that it draws: a material made for another font takes these from the text.
    private static readonly string[] ShaderProperties = ["_BaseMap"];

    // Made for fonts that the theme did not choose, by font and theme material, for the component's life.
    private readonly Dictionary<(Font Font, Material Material), Material> _fontsMaterials = [];

    private Text? _text;
    private Font? _fontAsset;
    private Material? _materialOverride;
    private LocalisedText? _localize;
    private bool _fontExternallyModified;
    private bool _initialized;
    private string? _reversedText;

    public string FontName
    {
        get;
        set
        {
            field = value;
            if (_initialized)
                OnFontChanged();
        }
    } = "Default";

    /// <summary>The text's material. One that is set here is kept when the theme changes, and made for a font that someone else put in.</summary>
    public Material? material
    {
        get => Find<Text>()?.Material;
        set
        {
            if (TryFind<Text>(out var text))
            {
                (overrideMaterial, _materialOverride) = (true, value);
                text.Material = GetFontMaterial(value);
            }
        }
    }

    public void OnBeforeLocalise() => Initialize();

    public void OnAfterLocalise() => OnFontChanged();

    protected override void OnCreate()
    {
        Initialize();
        UITheme.OnFontChanged += OnFontChanged;
    }

    protected override void OnFirstFrame() => OnFontChanged();

    protected override void OnDestroy() => UITheme.OnFontChanged -= OnFontChanged;

    private void Initialize()
    {
        if (!_initialized)
        {
            _initialized = true;
            _text = Find<Text>();
            _localize = Find<LocalisedText>();
            _fontAsset = _text?.Font;
            if (overrideMaterial)
                _materialOverride = _text?.Material;
        }
    }

    private void OnFontChanged()
    {
        Initialize();
        if (this.IsMissing() || FontName == "" || gameData.UITheme?.GetFontData(FontName) is not { } entry || _text is null)
            return;

        if (overrideMaterial && _materialOverride is null && _text.Font == _fontAsset)
            _materialOverride = _text.Material;

        // A text that is localised may be given the font of its language at any time.
        _fontExternallyModified |= _text.Font != _fontAsset || _localize is not null;
        // The theme's font becomes the one the text is known by: else the next change would take this listener's own
        // write for someone else's, and the text would stop following the theme.
        if (!_fontExternallyModified && !overrideFont)
            _text.Font = _fontAsset = entry.font;

        if (applyStyle)
        {
            ApplyStyle(_text, entry);
            ReverseOnce(_text);
        }
    }

    private void ApplyStyle(Text text, UITheme.FontData entry)
    {
        text.Material = GetFontMaterial(overrideMaterial ? _materialOverride : entry.material);

        if (!overrideStyle)
            text.Style = entry.fontStyle;

        if (!overrideSize)
            (text.AutoSize, text.MinFontSize, text.MaxFontSize) = (true, entry.fontSizeMin, entry.fontSize);

        if (!overrideAlignment)
            (text.HorizontalAlignment, text.VerticalAlignment) = (entry.horizontalAlignment, entry.verticalAlignment);

        if (!overrideSpacing)
        {
            (text.CharacterSpacing, text.WordSpacing) = (entry.characterSpacing, entry.wordSpacing);
            (text.LineSpacing, text.ParagraphSpacing) = (entry.lineSpacing, entry.paragraphSpacing);
        }
    }

    /// <summary>The material itself, or, for a font that someone else put in, one made from it for that font.</summary>
    public Material? GetFontMaterial(Material? material)
    {
        if (material is null || !_fontExternallyModified || _text?.Font is not { } font)
            return material;

        if (!_fontsMaterials.TryGetValue((font, material), out var made))
            _fontsMaterials[(font, material)] = made = CreateMaterial(material, _text);
        return made;
    }

    // The theme material's look, named after the text's own, with what ties the text's own to its font.
    private static Material CreateMaterial(Material theme, Text text)
    {
        var own = text.Material;
        var marker = theme.Name.IndexOf("SDF", StringComparison.Ordinal);
        var made = theme.Copy();
        made.Name = (own?.Name ?? theme.Name) + (marker < 0 ? "" : theme.Name[(marker + 3)..]);
        foreach (var property in ShaderProperties)
        {
            if (own is not null && made.HasProperty(property) && own.HasProperty(property))
                made.SetTexture(property, own.GetTexture(property));
        }

        return made;
    }

    // Numbers read left to right also in a right-to-left text.
    private void ReverseOnce(Text text)
    {
        if (text.IsRightToLeft && text.Value != _reversedText)
            text.Value = _reversedText = text.Value.ReverseNonLetterCharacters();
    }
}
