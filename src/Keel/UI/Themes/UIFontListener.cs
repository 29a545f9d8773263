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

    private Text? _text;
    private Font? _fontAsset;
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

    /// <summary>The text's material. One that is set here is kept when the theme changes.</summary>
    public Material? material
    {
        get => Find<Text>()?.Material;
        set
        {
            if (TryFind<Text>(out var text))
            {
                text.Material = value;
                overrideMaterial = true;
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
            _fontAsset = _text?.Font;
        }
    }

    private void OnFontChanged()
    {
        Initialize();
        if (this.IsMissing() || FontName == "" || gameData.UITheme?.GetFontData(FontName) is not { } entry || _text is null)
            return;

        _fontExternallyModified |= _text.Font != _fontAsset;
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
        if (!overrideMaterial)
            text.Material = entry.material;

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

    // Numbers read left to right also in a right-to-left text.
    private void ReverseOnce(Text text)
    {
        if (text.IsRightToLeft && text.Value != _reversedText)
            text.Value = _reversedText = text.Value.ReverseNonLetterCharacters();
    }
}
