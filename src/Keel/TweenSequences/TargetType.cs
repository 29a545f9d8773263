namespace Keel.TweenSequences;

/// <summary>The kind of component that a step animates. The gaps are numbers of kinds that the engine does not have.</summary>
public enum TargetType
{
    Unset = 0,
    Camera = 1,
    CanvasGroup = 2,
    Image = 3,
    Light = 4,
    RectTransform = 5,
    Renderer = 6,
    SpriteRenderer = 7,
    Rigidbody = 8,
    Text = 10,
    Transform = 11,

    /// <summary>A text in the world.</summary>
    MeshText = 14,
}
