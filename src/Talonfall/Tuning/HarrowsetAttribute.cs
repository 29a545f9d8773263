namespace Talonfall.Tuning;

/// <summary>Marks a plain class whose fields the publisher's remote tuning may override.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class HarrowsetAttribute : Attribute;
