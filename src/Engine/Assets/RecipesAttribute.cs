namespace Engine.Assets;

/// <summary>
/// Marks a static class whose public properties and parameterless methods make assets or templates.
/// <see cref="Catalog.Scan"/> lists each under its name in kebab case: <c>FlakGun</c> is "flak-gun".
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RecipesAttribute : Attribute;
