namespace Keel.Levels;

/// <summary>Names one scene. Two references are equal when their paths are.</summary>
public sealed class SceneReference(string scenePath) : IEquatable<SceneReference>, IFromData<SceneReference>
{
    public string scenePath = scenePath;

    /// <summary>Empty in a reference made from a path alone.</summary>
    public string sceneName = "";

    public static implicit operator string(SceneReference? scene) => scene?.scenePath ?? "";

    public static bool operator ==(SceneReference? a, SceneReference? b) => a?.scenePath == b?.scenePath;

    public static bool operator !=(SceneReference? a, SceneReference? b) => !(a == b);

    /// <summary>A reference that also carries the scene's name: the last part of its path.</summary>
    public static SceneReference Named(string scenePath) => new(scenePath) { sceneName = Scene.NameOf(scenePath) };

    public static SceneReference FromData(DataNode node) => Named(node.AsText());

    public bool Equals(SceneReference? other) => this == other;

    public override bool Equals(object? other) => Equals(other as SceneReference);

    public override int GetHashCode() => scenePath.GetHashCode();

    public override string ToString() => scenePath;
}
