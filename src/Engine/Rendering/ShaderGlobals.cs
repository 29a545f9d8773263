namespace Engine.Rendering;

/// <summary>Named values that hold for all materials.</summary>
public static class ShaderGlobals
{
    /// <summary>1 shows the world's heat, 0 its colours.</summary>
    public const string Infrared = "INFRARED";

    private static readonly Dictionary<string, float> Values = [];

    static ShaderGlobals() => Statics.OnReset(Values.Clear);

    public static float GetFloat(string name) => Values.GetValueOrDefault(name);

    public static void SetFloat(string name, float value) => Values[name] = value;
}
