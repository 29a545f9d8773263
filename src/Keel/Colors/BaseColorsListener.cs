using Keel.Levels;

namespace Keel.Colors;

/// <summary>Gives its renderer's materials the zone colours of the colours manager, each time they change.</summary>
public class BaseColorsListener : KeelBehavior
{
    private const string InstanceSuffix = " (Instance)";

    protected Renderer? _renderer;

    protected override void OnCreate()
    {
        _renderer = Find<Renderer>();
        ColorsManager.OnColorChanged += UpdateColor;
        UpdateColor();
    }

    protected override void OnDestroy() => ColorsManager.OnColorChanged -= UpdateColor;

    public virtual void UpdateColor()
    {
        if (gameData.IsQuitting || _renderer.IsMissing() || !gameData.TryGetManager<ColorsManager>(out var manager))
            return;

        foreach (var material in _renderer.SharedMaterials)
        {
            if (ElementOf(manager, material) is { } element)
                material.SetColor(element.property, element.currentColor);
        }
    }

    /// <summary>The manager's colour for a material of that name, a copy's suffix aside; none is logged.</summary>
    protected ColorsManager.ColorElement? ElementOf(ColorsManager manager, Material material)
    {
        var name = material.Name.Replace(InstanceSuffix, "");
        var element = manager.materials.Find(element => element.material?.Name == name);
        if (element is null)
            Log.Warning($"No material with the name {name} found in the ColorsManager", this);
        return element;
    }
}
