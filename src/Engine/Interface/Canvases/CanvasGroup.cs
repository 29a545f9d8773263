namespace Engine.Interface;

/// <summary>Fades everything in an object, or takes it out of the pointer's reach.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    /// <summary>When off, the controls inside still stop the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through everything inside.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal static float AlphaAbove(Transform node) =>
        node.Parent is { } parent ? (parent.Active<CanvasGroup>()?.Alpha ?? 1f) * AlphaAbove(parent) : 1f;

    internal static bool AllowsInteraction(Transform? node) =>
        node is null || (node.Active<CanvasGroup>() is not { Interactable: false } && AllowsInteraction(node.Parent));
}
