namespace Engine.Objects;

/// <summary>A component's private field that its copies take too, as they take its public ones.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>A field of run-time state, which a copy does not take.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;

/// <summary>A plain class whose instances are shared by copies, as assets are, instead of being copied along.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
