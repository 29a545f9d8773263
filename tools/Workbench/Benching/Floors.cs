/*
 * Measures two baselines with raylib alone: the time from process start to a first empty frame,
 * and the cost of a frame with 500 meshes and one pass over the whole picture. BenchCommand
 * divides the game's figures by these, so its budgets depend less on the speed of the machine.
 * Each measurement opens a window, fills in its figures and closes the window again.
 */
using System.Diagnostics;
using Raylib_cs;
using Native = Raylib_cs.Raylib;

namespace Workbench.Benching;

/// <summary>What this machine needs for the least that a game could do, with nothing of ours in the way.</summary>
public static class Floors
{
    private const int Width = 1280, Height = 720;
    private const int Columns = 25, Rows = 20;

    /// <summary>
    /// Darkens by the squared distance from the centre: the middle keeps its full brightness, and a
    /// corner, at 0.25 + 0.25, keeps half.
    /// </summary>
    private const string Vignette = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 result;
        void main() { result = vec4(texture(texture0, fragTexCoord).rgb * (1.0 - dot(fragTexCoord - 0.5, fragTexCoord - 0.5)), 1.0); }
        """;

    /// <summary>
    /// Counts from the creation of the process, so it includes the start of the runtime, which a
    /// stopwatch started in our own code would miss.
    /// </summary>
    public static double MillisecondsSinceProcessStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static void OpenEmptyWindow(Figures figures)
    {
        Open();
        Native.BeginDrawing();
        Native.ClearBackground(Raylib_cs.Color.Black);
        Native.EndDrawing();
        figures["empty_window_ms"] = MillisecondsSinceProcessStart;
        Native.CloseWindow();
    }

    /// <summary>500 balls of 128 triangles, side by side across the view, and one post pass.</summary>
    public static void DrawMeshes(Figures figures, bool brief)
    {
        Open();
        var ball = Native.GenMeshSphere(0.5f, 8, 8);
        var (target, post) = (Native.LoadRenderTexture(Width, Height), Native.LoadShaderFromMemory(null, Vignette));
        var camera = new Camera3D(new Vector3(0f, 0f, 24f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

        // The first frame pays for first uses, so it is drawn before the log exists. The log also
        // starts counting processor time when it is made.
        DrawFrame(0f);
        var log = new FrameLog(DrawFrame);
        for (var frame = brief ? 10 : 300; frame > 0; frame--)
            log.Run(0f);
        (figures["floor_ms"], figures["floor_cpu_ms"]) = (log.Median, log.ProcessorMillisecondsPerFrame);
        // The figures are read before this, since the log's processor time runs until it is read
        // and would take in the closing.
        Native.CloseWindow();

        void DrawFrame(float _)
        {
            Native.BeginTextureMode(target);
            Native.ClearBackground(Raylib_cs.Color.Gray);
            Native.BeginMode3D(camera);
            DrawBalls(ball);
            Native.EndMode3D();
            Native.EndTextureMode();

            Native.BeginDrawing();
            Native.BeginShaderMode(post);
            Native.DrawTexture(target.Texture, 0, 0, Raylib_cs.Color.White);
            Native.EndShaderMode();
            Native.EndDrawing();
        }
    }

    // DrawMesh binds and unbinds everything for each mesh, which on a software renderer would more than double the floor.
    private static void DrawBalls(Raylib_cs.Mesh ball)
    {
        // The matrices are those that BeginMode3D has set, so this must be called between it and
        // EndMode3D.
        var (shader, viewProjection) = (Rlgl.GetShaderIdDefault(), Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var program = new Shader { Id = shader };
        var matrixSlot = Native.GetShaderLocation(program, "mvp");
        Native.SetShaderValue(program, Native.GetShaderLocation(program, "colDiffuse"), Vector4.One, ShaderUniformDataType.Vec4);
        // Bound once for all 500 balls, which leaves one matrix and one draw call for each.
        Rlgl.EnableShader(shader);
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        Rlgl.EnableVertexArray(ball.VaoId);
        for (var i = 0; i < Columns * Rows; i++)
        {
            // Centres the grid on the origin: ball 0 lies at (-16.8, -9.5) and ball 499 at (16.8,
            // 9.5). The row relies on integer division.
            var place = Raymath.MatrixTranslate((i % Columns - (Columns - 1) / 2f) * 1.4f, i / Columns - (Rows - 1) / 2f, 0f);
            Rlgl.SetUniformMatrix(matrixSlot, Raymath.MatrixMultiply(place, viewProjection));
            Rlgl.DrawVertexArray(0, ball.VertexCount);
        }
    }

    private static void Open()
    {
        Native.SetTraceLogLevel(TraceLogLevel.Error);
        Native.InitWindow(Width, Height, "Floor");
    }
}
