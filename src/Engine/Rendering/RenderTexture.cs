namespace Engine.Rendering;

/// <summary>A texture that a camera draws into. Its pixels exist only on the graphics card.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height) => Resize(width, height);

    public void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
        Apply();
    }
}
