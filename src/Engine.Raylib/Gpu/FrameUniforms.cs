/*
 * Packs a frame's camera, light, fog and post-effect values into one block of memory, which
 * GpuDevice.SetUniforms copies byte for byte into the uniform buffer. The constructor reads the
 * draw list and the global settings, then passes the list's post profile to SetPost, which has
 * GradeMatrix fold the colour adjustments into one matrix. The instance fields are built from
 * four-float vectors and matrices alone, so their order is the layout that the shaders read.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Rendering.Drawing;

namespace Engine.Raylib.Gpu;

/// <summary>The block "Frame" of common.glsl, field for field; what each holds is said there.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct FrameUniforms
{
    private static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    public Matrix4x4 ViewProjection, ShadowMatrix, Grade;
    public Vector4 Eye, Forward, ToSun, Sun, Ambient, FogColor, Ranges;
    public Vector4 BloomTint, VignetteColor, Vignette, Lens;
    public PerLight LightPlaces, LightColors;

    public FrameUniforms(DrawList list)
    {
        var settings = GraphicsSettings.Current;
        (ViewProjection, ShadowMatrix) = (list.View.ViewProjection, list.Shadow.Matrix);
        Eye = new Vector4(list.View.Position, Time.Now % 3600);
        Forward = new Vector4(list.View.Forward, Lighting.GroundHeight);
        ToSun = new Vector4(list.ToSun, list.Shadow.TexelSize);
        Sun = new Vector4(list.SunColor, settings.AmbientOcclusion ? 0.2f : 0);
        // W is the ambient light's brightness relative to the default, within limits: half the
        // default gives 0.5, which is raised to 0.85.
        Ambient = Lighting.Ambient.ToVector() with { W = Math.Clamp(Lighting.Ambient.Luminance / Lighting.DefaultAmbient.Luminance, 0.85f, 1.2f) };
        FogColor = (list.IsInfrared ? new Vector4(0.24f) : Lighting.FogColor.ToVector()) with { W = list.Lights.Count };
        var fogPerMetre = Lighting.Fog ? 1 / MathF.Max(0.01f, Lighting.FogEnd - Lighting.FogStart) : 0;
        // With a shadow distance of 100, the last two numbers are 85, where the final stretch
        // begins, and 1/15, one over its length.
        Ranges = new Vector4(Lighting.FogStart, fogPerMetre, settings.ShadowDistance * 0.85f, 1 / MathF.Max(0.01f, settings.ShadowDistance * 0.15f));
        // PerLight holds DrawList.MaxLights entries and an index past them throws; slots beyond
        // the count stay zero.
        for (var i = 0; i < list.Lights.Count; i++)
        {
            var (position, range, color) = list.Lights[i];
            (LightPlaces[i], LightColors[i]) = (new Vector4(position, 1 / (range * range)), new Vector4(color, 0));
        }

        SetPost(list.Post);
    }

    private void SetPost(PostProfile post)
    {
        var (bloom, vignette, lens) = (post.Bloom, post.Vignette, post.LensDistortion);
        // W is replaced after the multiplication, so the bloom's intensity does not scale the
        // dirt's.
        BloomTint = (bloom.Tint.ToVector() * bloom.Intensity) with { W = bloom.DirtIntensity };
        VignetteColor = vignette.Color.ToVector() with { W = post.ChromaticAberration.Intensity };
        Vignette = new Vector4(vignette.Center, Maths.Clamp01(vignette.Intensity) * 2.6f, Maths.Clamp01(vignette.Smoothness));
        Lens = new Vector4(lens.Center, Math.Clamp(lens.Intensity, -1, 1), 1 / MathF.Max(0.01f, lens.Scale));
        Grade = GradeMatrix(post.ColorAdjustments);
    }

    /// <summary>All colour adjustments as one matrix over red, green and blue.</summary>
    private static Matrix4x4 GradeMatrix(ColorAdjustments grade)
    {
        const float Gamma = 2.2f;
        // A stop doubles the light, which for values encoded with a gamma of 2.2 is a factor of
        // 2^(1/2.2), about 1.37.
        var exposure = Matrix4x4.CreateScale(grade.ColorFilter.ToVector().AsVector3() * MathF.Pow(2, grade.PostExposure / Gamma));
        // Scaling about 0.5 leaves middle grey alone: a contrast of 20 takes 0.75 to 0.8.
        var contrast = Matrix4x4.CreateScale(1 + grade.Contrast / 100, new Vector3(0.5f));
        var hue = Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), float.DegreesToRadians(grade.HueShift));
        var grey = Matrix4x4.Create(new(new Vector3(Luma.X), 0), new(new Vector3(Luma.Y), 0), new(new Vector3(Luma.Z), 0), Vector4.UnitW);
        // Row vectors meet the leftmost matrix first, so reordering changes the picture. A
        // saturation of -100 weighs 0 and gives pure grey, 0 weighs 1 and changes nothing, and 50
        // weighs 1.5 and goes beyond the input colour.
        return exposure * contrast * hue * Matrix4x4.Lerp(grey, Matrix4x4.Identity, 1 + grade.Saturation / 100);
    }

    [InlineArray(DrawList.MaxLights)]
    internal struct PerLight
    {
        private Vector4 _first;
    }
}
