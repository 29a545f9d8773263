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
            var name = material.Name.Replace(InstanceSuffix, "");
            if (manager.materials.Find(element => element.material?.Name == name) is { } element)
                material.SetColor(element.property, element.currentColor);
            else
                Log.Warning($"No material with the name {name} found in the ColorsManager", this);
        }
    }
}
