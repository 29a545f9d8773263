namespace Keel.UI.Themes;

/// <summary>The interface's look by name: colours, fonts and sprites.</summary>
public sealed partial class UITheme : Asset
{
    public Dictionary<string, FontData> fonts = [];
    public Dictionary<string, ColorData> primary = [];
    public Dictionary<string, ColorData> secondary = [];
    public Dictionary<string, ColorData> neutral = [];
    public Dictionary<string, ColorData> semantic = [];
    public Dictionary<string, SpriteData> sprites = [];

    static UITheme() => Statics.OnReset(() => OnColorChanged = OnFontChanged = OnSpriteChanged = null);

    public static event Action? OnColorChanged;

    public static event Action? OnFontChanged;

    public static event Action? OnSpriteChanged;

    public enum ColorGroup { Primary, Secondary, Neutral, Semantic }

    /// <summary>The four groups merged; the first group that has a name wins.</summary>
    public Dictionary<string, ColorData> colors => field ??= MergeInto([]);

    /// <summary>The theme that the game ships with.</summary>
    public static UITheme Load() => Yaml.Load<UITheme>("theme.yaml");

    /// <summary>Takes the names that the groups have gained into <see cref="colors"/>.</summary>
    public void Refresh() => MergeInto(colors);

    public Dictionary<string, ColorData>? GetColorGroup(ColorGroup group) => group switch
    {
        ColorGroup.Primary => primary,
        ColorGroup.Secondary => secondary,
        ColorGroup.Neutral => neutral,
        ColorGroup.Semantic => semantic,
        _ => null,
    };

    /// <summary>A gradient answers with its first colour, an unknown name with transparent black.</summary>
    public Color GetColor(string colorName) => GetColorData(colorName)?.color1 ?? default;

    public ColorData? GetColorData(string colorName) => Find(colors, "color", colorName);

    public FontData? GetFontData(string fontName) => Find(fonts, "font", fontName);

    public Font? GetFont(string fontName) => GetFontData(fontName)?.font;

    public SpriteData? GetSpriteData(string spriteName) => Find(sprites, "sprite", spriteName);

    public Sprite? GetSprite(string spriteName) => GetSpriteData(spriteName)?.sprite;

    /// <summary>Has every listener apply its colour again, after an edit.</summary>
    public void OnColorChange()
    {
        Refresh();
        OnColorChanged?.Invoke();
    }

    public void OnFontChange() => OnFontChanged?.Invoke();

    public void OnSpriteChange() => OnSpriteChanged?.Invoke();

    /// <summary>Makes this the game's theme.</summary>
    public void Activate()
    {
        BaseGameData.Instance?.UITheme = this;
        Refresh();
    }

    private Dictionary<string, ColorData> MergeInto(Dictionary<string, ColorData> merged)
    {
        foreach (var (name, entry) in primary.Concat(secondary).Concat(neutral).Concat(semantic))
            merged.TryAdd(name, entry);

        return merged;
    }

    private T? Find<T>(Dictionary<string, T> entries, string kind, string name) where T : class
    {
        if (!entries.TryGetValue(name, out var entry))
            Log.Warning($"The {kind} '{name}' wasn't found!", this);

        return entry;
    }
}
