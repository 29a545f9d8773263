namespace Keel.Lan;

/// <summary>Shows the images that the desktop tool streams.</summary>
public sealed class ScreenReceiver : Component
{
    private const int LongestSide = 4096;

    public Image? screenStream;

    /// <summary>Bytes that are no PNG or JPEG of a sane size leave the last image up.</summary>
    public void ReceiveImage(byte[] bytes)
    {
        Log.Detail($"{bytes.Length}", this);
        if (screenStream is not null && Texture.Decode(bytes, LongestSide) is { } picture)
            Show(picture);
    }

    public void ClearRawImage() => Show(null);

    protected override void OnDestroy() => Destroy(screenStream?.Texture);

    private void Show(Texture? picture)
    {
        if (screenStream is null)
            return;

        Destroy(screenStream.Texture);
        (screenStream.Texture, screenStream.Enabled) = (picture, picture is not null);
    }
}
