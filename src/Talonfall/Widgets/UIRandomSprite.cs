using Keel.Debugging;

namespace Talonfall.Widgets;

/// <summary>Shows another picture at each activation: all of them before any repeats, and never one twice in a row.</summary>
public sealed class UIRandomSprite : GameBehavior
{
    [Get]
    public Image image = null!;
    public List<Sprite> sprites = [];

    /// <summary>Those still to be shown in this pass.</summary>
    private List<Sprite> _sprites = [];

    protected override void OnActivate()
    {
        if (_sprites.Count == 0)
            _sprites = sprites.FindAll(sprite => sprite != image.Sprite);
        if (_sprites.Count == 0)
            return;

        image.Sprite = _sprites.RandomItem()!;
        _sprites.Remove(image.Sprite);
    }
}
