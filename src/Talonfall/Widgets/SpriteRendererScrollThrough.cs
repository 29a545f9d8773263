namespace Talonfall.Widgets;

/// <summary>Leafs through pictures in its own image: K goes forward and L back.</summary>
public sealed class SpriteRendererScrollThrough : Component
{
    public Sprite[] sprites = [];

    /// <summary>The index of the picture shown.</summary>
    public int pas;

    public void GoForward() => Turn(1);

    public void GoBack() => Turn(-1);

    public void ChangeImage(int index) => Get<Image>().Sprite = sprites[index];

    protected override void OnFirstFrame() => pas = 0;

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.K))
            GoForward();
        if (Input.WentDown(Key.L))
            GoBack();
    }

    private void Turn(int step)
    {
        if (sprites.Length > 0)
            ChangeImage(pas = (pas + step + sprites.Length) % sprites.Length);
    }
}
