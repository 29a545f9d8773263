/*
 * Builds the camera's draw list, draws the world into an offscreen scene target, takes bloom from
 * that at quarter size, and runs the finish shader from the scene into the camera's texture or its
 * part of the window. The steps share _list, which Draw must build before anything reads it. They
 * also share texture units: a full-screen pass reads its source from 0, the finish shader's bloom
 * is left on 1 and the shadow map on 2. Targets are kept between frames until Dispose.
 */
using Engine.Raylib.Gpu;
using Engine.Rendering.Drawing;
using Raylib_cs;

namespace Engine.Raylib.Passes;

/// <summary>One camera's picture from start to end: shadow map, world, bloom, post effects, markers.</summary>
internal sealed unsafe class CameraPass : IDisposable
{
    private const float InfraredBloomThreshold = 0.58f;

    private readonly GpuDevice _device;
    private readonly DrawList _list = new();
    private readonly WorldPass _world;
    private ShadowMap? _shadowMap;
    private readonly LinePass? _lines;
    private RenderTarget? _scene, _multisampled, _bloom, _bloomSpare;

    /// <param name="drawsDebugLines">Only the screen's camera shows the debug lines.</param>
    public CameraPass(GpuDevice device, bool drawsDebugLines = false)
    {
        (_device, _world) = (device, new WorldPass(device, _list));
        _lines = drawsDebugLines ? new LinePass(device) : null;
    }

    public void Draw(Camera camera)
    {
        _list.Build(camera);
        var uniforms = new FrameUniforms(_list);
        _device.SetUniforms(uniforms);
        // The frame renderer leaves blending on and the depth test off for the interface, so each
        // camera sets both anew.
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        if (_list.HasShadows)
            RefreshShadowMap();

        var scene = DrawWorld(camera);
        Rlgl.DisableDepthTest();
        var finish = FinishFeatures(uniforms);
        // Needs a scene of exactly the destination's size: a 1920 by 1080 window at a render scale
        // of 0.5 has a 960 by 540 scene and goes without the flag.
        if ((finish & ShaderFeatures.Lens) == 0 && (scene.Width, scene.Height) == DestinationSize(camera))
            finish |= ShaderFeatures.PixelForPixel;
        if ((finish & ShaderFeatures.Bloom) != 0)
            DrawBloom(scene);

        BindDestination(camera);
        // Whole pixels, and at least one: a height of 1080 gives 1.5 and so 2, while 300 gives 0.4
        // and so 1.
        var scanLine = MathF.Max(1, MathF.Round(camera.PixelRect.Height / 720));
        DrawFullScreen(_device.Program("finish", finish), scene, new Vector4(1f / scene.Width, 1f / scene.Height, scanLine, 0));
        // Comes after the finish shader, so bloom and the other post effects leave the overlay
        // alone.
        _world.DrawOverlay();
    }

    public void Dispose()
    {
        _lines?.Dispose();
        _list.Release();
        foreach (var resource in (ReadOnlySpan<IDisposable?>)[_shadowMap, _scene, _multisampled, _bloom, _bloomSpare])
            resource?.Dispose();
    }

    /// <summary>An effect at rest costs nothing, as a software renderer pays for every pixel of it.</summary>
    private ShaderFeatures FinishFeatures(in FrameUniforms uniforms)
    {
        var post = _list.Post;
        var features = _list.IsInfrared ? ShaderFeatures.Infrared | ShaderFeatures.Bloom : ShaderFeatures.None;
        if (!uniforms.Grade.IsIdentity)
            features |= ShaderFeatures.Graded;
        if (uniforms.Vignette.Z > 0)
            features |= ShaderFeatures.Vignette;
        // Two or three samples are left to the finish shader; from four on, DrawWorld draws into a
        // multisampled target instead.
        if (GraphicsSettings.Current.AntiAliasingSamples is 2 or 3)
            features |= ShaderFeatures.Smoothed;
        if (post.Bloom.Intensity > 0)
            features |= ShaderFeatures.Bloom;
        if (post.ChromaticAberration.Intensity > 0 || post.Bloom.DirtIntensity > 0 || post.LensDistortion is not { Intensity: 0, Scale: 1 })
            features |= ShaderFeatures.Lens;
        return features;
    }

    private void RefreshShadowMap()
    {
        var size = GraphicsSettings.Current.ShadowMapSize;
        if (_shadowMap?.Size != size)
        {
            _shadowMap?.Dispose();
            _shadowMap = new ShadowMap(size);
        }

        _shadowMap.Refresh(_device, _list.Shadow);
        // Refresh returns early when the shadows are unchanged, so the binding is made here and
        // not left to it.
        GpuDevice.Bind(2, _shadowMap.Texture);
    }

    private RenderTarget DrawWorld(Camera camera)
    {
        var settings = GraphicsSettings.Current;
        // RenderScale applies only to a camera without a target texture. The lower bound of one
        // pixel keeps a tiny viewport from asking for an empty target.
        var size = Vector2.Max(Vector2.One, Vector2.Round(camera.PixelRect.Size * (camera.TargetTexture is null ? settings.RenderScale : 1)));
        var scene = RenderTarget.Fit(ref _scene, (int)size.X, (int)size.Y, hasDepth: true);
        if (settings.AntiAliasingSamples < 4)
        {
            _multisampled?.Dispose();
            _multisampled = null;
        }

        var target = settings.AntiAliasingSamples < 4
            ? scene
            : RenderTarget.Fit(ref _multisampled, scene.Width, scene.Height, hasDepth: true, settings.AntiAliasingSamples);

        target.Bind();
        Color32 background = _list.IsInfrared ? new Color32(40, 40, 40) : camera.BackgroundColor;
        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        // The world pass reads a stencil of 0 as free of moving models, so old marks must go along
        // with the old depth.
        Gl.Clear(Gl.ColorBit | Gl.DepthBit | Gl.StencilBit);
        _world.Draw();
        _lines?.Draw();
        if (target != scene)
            target.ResolveInto(scene);
        return scene;
    }

    private void DrawBloom(RenderTarget scene)
    {
        int width = Math.Max(1, scene.Width / 4), height = Math.Max(1, scene.Height / 4);
        RenderTarget bloom = RenderTarget.Fit(ref _bloom, width, height), spare = RenderTarget.Fit(ref _bloomSpare, width, height);
        // The camera's setting is clamped and scaled, so 1 becomes 0.9; the infrared value is used
        // as it stands.
        var threshold = _list.IsInfrared ? InfraredBloomThreshold : Math.Clamp(_list.Post.Bloom.Threshold, 0, 1) * 0.9f;
        var spread = (0.5f + _list.Post.Bloom.Scatter * 0.7f) / 180;

        bloom.Bind();
        DrawFullScreen(_device.Program("bright"), scene, new Vector4(1f / scene.Width, 1f / scene.Height, threshold, 0));
        spare.Bind();
        // Height over width makes the blur equally wide both ways: at 480 by 270 a spread of
        // 0.0055 becomes 0.0031 across, and each is about 1.5 pixels.
        DrawFullScreen(_device.Program("blur"), bloom, new Vector4(spread * height / width, 0, 0, 0));
        // A target cannot be read while it is drawn into, so the blur goes through the spare and
        // ends back in bloom.
        bloom.Bind();
        DrawFullScreen(_device.Program("blur"), spare, new Vector4(0, spread, 0, 0));
        GpuDevice.Bind(1, bloom.Texture);
    }

    private static (int Width, int Height) DestinationSize(Camera camera) => ((int)camera.PixelRect.Width, (int)camera.PixelRect.Height);

    private void BindDestination(Camera camera)
    {
        if (camera.TargetTexture.Exists())
        {
            _device.Upload(camera.TargetTexture).Target!.Bind();
            return;
        }

        var pixels = camera.PixelRect;
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
    }

    private void DrawFullScreen(ShaderProgram program, RenderTarget source, Vector4 setting)
    {
        program.Use(Matrix4x4.Identity, setting);
        GpuDevice.Bind(0, source.Texture);
        _device.DrawFullScreen();
    }
}
