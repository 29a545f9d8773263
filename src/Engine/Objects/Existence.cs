using System.Diagnostics.CodeAnalysis;

namespace Engine.Objects;

/// <summary>The one way to test a reference that may be null or destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    public static bool IsMissing([NotNullWhen(false)] this EngineObject? target) => target is not { IsDestroyed: false };

    /// <summary>Turns a destroyed reference into null, for <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target) where T : EngineObject => target.Exists() ? target : null;
}
