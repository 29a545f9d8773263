namespace Engine.Interface;

/// <summary>While this is switched off, the pointer passes through everything in its object. An object without one takes input.</summary>
public sealed class PointerRaycaster : Component;
