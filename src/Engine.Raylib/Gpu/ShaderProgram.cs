/*
 * Builds one shader program from embedded source and sets the few uniforms that change per draw.
 * The constructor turns the feature flags into macros, compiles both stages from the same text,
 * and ties each sampler to its texture unit. Use then enables the program and must come before the
 * draw that relies on it.
 */
using Raylib_cs;
using Native = Raylib_cs.Raylib;

namespace Engine.Raylib.Gpu;

/// <summary>One variant of a file in Shaders/, which holds both stages and is preceded by common.glsl.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// The position is the texture unit, so the order must agree with the units passed to
    /// GpuDevice.Bind.
    /// </summary>
    private static readonly string[] Samplers = ["baseMap", "secondMap", "shadowMap"];

    private readonly Shader _shader;
    private readonly int _model, _setting;

    public ShaderProgram(string file, ShaderFeatures features)
    {
        // Shadows and Textured together give the lines #define SHADOWS and #define TEXTURED; None
        // matches no bit and is left out.
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(flag => (features & flag) != 0)
            .Select(flag => $"#define {flag.ToString().ToUpperInvariant()}\n");
        var source = string.Concat(defines) + Read("common") + Read(file);
        // The version has to come first in the text. Only the vertex stage defines VERTEX, which
        // is how the shared source tells the stages apart.
        _shader = Native.LoadShaderFromMemory($"#version 330\n#define VERTEX\n{source}", $"#version 330\n{source}");
        // Raylib falls back to its default shader when compiling fails, so that id counts as
        // failure too.
        if (_shader.Id == Rlgl.GetShaderIdDefault() || _shader.Id == 0)
            throw new InvalidOperationException($"The shader {file} ({features}) did not compile.");

        (_model, _setting) = (Native.GetShaderLocation(_shader, "model"), Native.GetShaderLocation(_shader, "setting"));
        for (var unit = 0; unit < Samplers.Length; unit++)
            Native.SetShaderValue(_shader, Native.GetShaderLocation(_shader, Samplers[unit]), unit, ShaderUniformDataType.Int);
    }

    /// <param name="setting">Four numbers whose meaning is the shader's.</param>
    public void Use(in Matrix4x4 model, Vector4 setting = default)
    {
        Rlgl.EnableShader(_shader.Id);
        // A location is -1 when the variant does not use the uniform. The matrix is transposed
        // because Raylib keeps translation in the fourth column and System.Numerics in the fourth
        // row.
        if (_model >= 0)
            Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(model));
        if (_setting >= 0)
            Rlgl.SetUniform(_setting, &setting, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose() => Native.UnloadShader(_shader);

    private static string Read(string file)
    {
        // The name must match an embedded resource; a missing one yields null, and the reader's
        // constructor throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{file}.glsl")!);
        return reader.ReadToEnd();
    }
}
