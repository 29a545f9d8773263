using Engine.Raylib.Gpu;
using Raylib_cs;

namespace Engine.Raylib.Passes;

/// <summary>Draws a whole frame: the cameras with textures, then the screen's camera, then the interface.</summary>
internal sealed unsafe class FrameRenderer : IDisposable
{
    private readonly GpuDevice _device = new();
    private readonly Dictionary<Camera, CameraPass> _texturePasses = [];
    private readonly CameraPass _screenPass;
    private readonly InterfacePass _interfacePass;

    public FrameRenderer() => (_screenPass, _interfacePass) = (new CameraPass(_device, drawsDebugLines: true), new InterfacePass(_device));

    public void Draw()
    {
        (RenderStats.DrawCalls, RenderStats.Triangles) = (0, 0);
        _device.UploadPainted();
        DrawTextureCameras();

        Rlgl.DisableFramebuffer();
        var camera = Camera.OnScreen;

        // A camera that fills the window draws every one of its pixels, so clearing them first would be work thrown away.
        if (camera?.Viewport != new Rect(0, 0, 1, 1))
        {
            Rlgl.ClearColor(0, 0, 0, 255);
            Gl.Clear(Gl.ColorBit);
        }

        if (camera is not null)
            _screenPass.Draw(camera);

        ResetState();
        _interfacePass.Draw();
        _device.EndFrame();
    }

    /// <summary>What has been drawn and not yet shown.</summary>
    public static Texture ReadScreen()
    {
        var picture = new Texture(Screen.Width, Screen.Height);
        fixed (Color32* pixels = picture.Pixels)
            Gl.ReadPixels(0, 0, picture.Width, picture.Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel = pixel with { A = 255 };
        return picture;
    }

    public void Dispose()
    {
        foreach (var pass in _texturePasses.Values)
            pass.Dispose();
        _screenPass.Dispose();
        _interfacePass.Dispose();
        _device.Dispose();
    }

    /// <summary>Leaves the whole window bound, blending straight alpha, with no depth test or culling.</summary>
    private static void ResetState()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableColorBlend();
    }

    private void DrawTextureCameras()
    {
        foreach (var (camera, pass) in _texturePasses)
        {
            if ((!camera.IsRunning || camera.TargetTexture.IsMissing()) && _texturePasses.Remove(camera))
                pass.Dispose();
        }

        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            if (camera.TargetTexture.IsMissing())
                continue;

            if (!_texturePasses.TryGetValue(camera, out var pass))
                _texturePasses[camera] = pass = new CameraPass(_device);
            pass.Draw(camera);
        }
    }
}
