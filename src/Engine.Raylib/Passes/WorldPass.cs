using Engine.Raylib.Gpu;
using Engine.Rendering.Drawing;
using Raylib_cs;

namespace Engine.Raylib.Passes;

/// <summary>Draws a draw list's geometry into the bound target.</summary>
internal sealed unsafe class WorldPass(GpuDevice device, DrawList list)
{
    private const int CullFront = 0, CullBack = 1, ModelMark = 1;

    private ShaderFeatures Look => list.IsInfrared ? ShaderFeatures.Infrared : ShaderFeatures.None;

    public void Draw()
    {
        // Raylib counts anticlockwise faces as the front; in a left-handed world they are the back.
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableBackfaceCulling();

        // Ground is the dearest per pixel, so it comes after all that stands on it, and the early depth test spares what they
        // hide. Moving models mark the stencil, so that the shadows pressed onto the ground after them leave the models alone.
        DrawOpaque(list.Static, ground: false);
        Gl.Enable(Gl.StencilTest);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);
        Gl.StencilFunc(Gl.Always, ModelMark, 0xFF);
        DrawOpaque(list.Moving, ground: false);

        // Where the ground covers what sank below it, the mark goes again.
        Gl.StencilFunc(Gl.Always, 0, 0xFF);
        DrawOpaque(list.Static, ground: true);
        DrawOpaque(list.Moving, ground: true);
        Gl.Disable(Gl.StencilTest);
        if (list.HasShadows)
            DrawFlattenedShadows();

        Rlgl.SetCullFace(CullBack);
        DrawBlended(list.Blended, Look);
    }

    public void DrawOverlay() => DrawBlended(list.Overlay, ShaderFeatures.None, fog: 0);

    private void DrawOpaque(List<DrawCommand> calls, bool ground)
    {
        foreach (var call in calls)
        {
            var key = call.Key;
            if (key.Surface is Surface.Ground or Surface.Water != ground)
                continue;

            var features = Look | PlacementOf(call);
            if (list.HasShadows && call.MayBeShaded)
                features |= ShaderFeatures.Shadows;
            if (key.Surface == Surface.Water)
                features |= ShaderFeatures.Water;
            if (key.Texture is not null)
            {
                features |= ShaderFeatures.Textured | (ground ? ShaderFeatures.HeatMap : ShaderFeatures.None);
                device.Bind(0, key.Texture);
            }

            if (key.Detail is not null)
            {
                features |= ShaderFeatures.Detail;
                device.Bind(1, key.Detail);
            }

            var shader = key.Surface == Surface.Unlit ? "unlit" : ground || key.Texture is not null ? "ground" : "lit";
            var setting = new Vector4(1 / key.DetailSize);
            if (shader is "ground" or "lit" && LightsOf(call.LightsInReach) is ( > 0 and var count, var picked))
            {
                features |= shader == "ground" ? ShaderFeatures.Lamps : ShaderFeatures.None;
                (setting.Y, setting.Z) = (count, picked);
            }

            device.Program(shader, features).Use(call.Matrix, setting);
            device.Draw(call);
        }
    }

    /// <summary>How many of the frame's lights are in <paramref name="reach"/>, and their places in the list, two bits each.</summary>
    private (int Count, int Picked) LightsOf(int reach)
    {
        var (count, picked) = (0, 0);
        for (var i = 0; i < list.Lights.Count; i++)
        {
            if ((reach & (1 << i)) != 0)
                picked |= i << (2 * count++);
        }

        return (count, picked);
    }

    // Far cheaper than drawing the shadow map anew each frame. The stencil keeps overlapping shadows from darkening twice, and
    // off the moving models.
    private void DrawFlattenedShadows()
    {
        Gl.Enable(Gl.StencilTest);
        Gl.StencilFunc(Gl.Equal, 0, 0xFF);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Increment);
        BeginBlending(BlendMode.Multiplied);
        foreach (var call in list.MovingShadows)
        {
            device.Program("flat-shadow", Look | PlacementOf(call)).Use(call.Matrix);
            device.Draw(call);
        }

        EndBlending();
        Gl.Disable(Gl.StencilTest);
    }

    private void DrawBlended(BlendedQueue queue, ShaderFeatures look, float fog = 1)
    {
        Rlgl.DisableBackfaceCulling();
        BeginBlending(BlendMode.AlphaPremultiply);
        foreach (var call in queue.Calls)
        {
            device.Program("blended", look).Use(call.Matrix, new Vector4(fog));
            device.Bind(0, call.Key.Texture);
            device.Draw(call);
        }

        EndBlending();
    }

    private static ShaderFeatures PlacementOf(in DrawCommand call) => call.Matrix.IsIdentity ? ShaderFeatures.None : ShaderFeatures.Placed;

    private static void BeginBlending(BlendMode mode)
    {
        Rlgl.SetBlendMode(mode);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
    }

    private static void EndBlending()
    {
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
    }
}
