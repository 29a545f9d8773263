namespace Keel.UI.Controls;

/// <summary>Lights an object's text and image in a colour. Those that began disabled show only while lit.</summary>
internal sealed class Highlight
{
    private readonly Graphic[] _graphics;
    private readonly Color _initialColor;
    private readonly bool _isDisabledByDefault;

    public Highlight(SceneElement element)
    {
        _graphics = [.. element.FindAll<Text>(), .. element.FindAll<Image>()];
        if (_graphics is [.., var model])
            (_initialColor, _isDisabledByDefault) = (model.Color, !model.Enabled);
    }

    public void Set(bool isLit, Color color)
    {
        foreach (var graphic in _graphics)
        {
            if (isLit || _isDisabledByDefault)
                graphic.Enabled = isLit;

            graphic.Color = isLit ? color : _initialColor;
        }
    }
}
