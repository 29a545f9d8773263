namespace Keel.UI.Widgets;

/// <summary>Shows the game's icon in the image on its object, and hides the image when there is none.</summary>
public sealed class UIAppIconLoader : KeelBehavior
{
    public void SetIcon()
    {
        if (TryFind<Image>(out var image))
        {
            image.Sprite = gameData.icon;
            image.Enabled = image.Sprite is not null;
        }
    }

    protected override void OnCreate() => SetIcon();
}
