using System.Runtime.InteropServices;

namespace Engine.Interface;

/// <summary>Shows a string, with <c>size</c> and <c>color</c> tags. It is set again only when it or its rect has changed.</summary>
public partial class Text : Graphic
{
    private const int AutoSizeSteps = 16;

    private static readonly RichText Tags = new();
    private static readonly TextLayout Measuring = new();

    private readonly List<StyledCharacter> _styled = [];
    private readonly TextLayout _layout = new();
    private bool _isParsed;
    private Vector2? _unwrappedSize;
    private (float Width, float Height)? _wrappedSize;
    private Vector2? _setFor;

    public string Value { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>Without one, <see cref="Font.Default"/> is used.</summary>
    public Font? Font { get; set => Change(ref field, value); }

    public float FontSize { get; set => Change(ref field, value); } = 36f;

    /// <summary>Uses the largest size between the two limits at which the text fits its rect.</summary>
    public bool AutoSize { get; set => Change(ref field, value); }

    public float MinFontSize { get; set => Change(ref field, value); } = 18f;

    public float MaxFontSize { get; set => Change(ref field, value); } = 72f;

    public TextStyle Style { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); }

    public bool ReadsTags { get; set => Change(ref field, value); } = true;

    /// <summary>Sets each line from its right end.</summary>
    public bool IsRightToLeft { get; set; }

    public HorizontalAlignment HorizontalAlignment { get; set; }

    public VerticalAlignment VerticalAlignment { get; set; }

    /// <summary>In hundredths of the font size, like the other three spacings.</summary>
    public float CharacterSpacing { get; set => Change(ref field, value); }

    public float WordSpacing { get; set => Change(ref field, value); }

    public float LineSpacing { get; set => Change(ref field, value); }

    public float ParagraphSpacing { get; set => Change(ref field, value); }

    /// <summary>A rim around the letters, as a share of the font size.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public float PreferredWidth => UnwrappedSize.X;

    /// <summary>The height that the text needs at the rect's present width.</summary>
    public float PreferredHeight => Wraps ? HeightAt(RectTransform.Size.X) : UnwrappedSize.Y;

    /// <summary>The room that the text really takes, after wrapping and auto-sizing.</summary>
    public Vector2 ShownSize => Set().Size;

    public int LineCount => Set().Lines.Length;

    private float FullSize => AutoSize ? MaxFontSize : FontSize;

    private Vector2 UnwrappedSize => _unwrappedSize ??= Build(Measuring, FullSize, float.PositiveInfinity).Size;

    internal SizeWish Measure(int axis) => axis == 0
        ? new SizeWish(Wraps ? 0f : PreferredWidth * (AutoSize ? MinFontSize / MaxFontSize : 1f), PreferredWidth)
        : new SizeWish(PreferredHeight * (AutoSize && Wraps ? MinFontSize / MaxFontSize : 1f), PreferredHeight);

    /// <summary>How far from the start of the text the gap before a character is.</summary>
    internal float DistanceTo(int index)
    {
        var characters = Set().Characters;
        return index < characters.Length ? characters[index].X : characters.IsEmpty ? 0f : characters[^1].X + characters[^1].Advance;
    }

    protected override void OnSettingChanged()
    {
        (_isParsed, _unwrappedSize, _wrappedSize, _setFor) = (false, null, null, null);
        base.OnSettingChanged();
    }

    private float HeightAt(float width)
    {
        if (_wrappedSize?.Width != width)
            _wrappedSize = (width, Build(Measuring, FullSize, width).Size.Y);

        return _wrappedSize.Value.Height;
    }

    private TextLayout Set()
    {
        var room = RectTransform.Size;
        if (_setFor != room)
        {
            _setFor = room;
            var step = 0;
            while (!Fits(Build(_layout, SizeAt(step), Wraps ? room.X : float.PositiveInfinity), room) && AutoSize && step < AutoSizeSteps)
                step++;
        }

        return _layout;
    }

    private bool IsSet(TextStyle style) => (Style & style) != 0;

    private float SizeAt(int step) => float.Lerp(FullSize, MinFontSize, (float)step / AutoSizeSteps);

    private static bool Fits(TextLayout text, Vector2 room) =>
        text.Size.X <= room.X + TextLayout.Tolerance && text.Size.Y <= room.Y + TextLayout.Tolerance && !text.BreaksAWord;

    private TextLayout Build(TextLayout target, float size, float width)
    {
        if (!_isParsed)
        {
            Tags.Parse(Value, ReadsTags, IsSet(TextStyle.UpperCase), _styled);
            _isParsed = true;
        }

        var spacing = new TextSpacing(CharacterSpacing, WordSpacing, LineSpacing, ParagraphSpacing);
        target.Build(CollectionsMarshal.AsSpan(_styled), Font ?? Font.Default, size, spacing, width);
        return target;
    }
}
