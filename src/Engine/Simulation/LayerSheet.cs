namespace Engine.Simulation;

/// <summary>A data file that names the layers and says which of them pass through each other.</summary>
public sealed class LayerSheet
{
    public string[] names = [];
    public Dictionary<string, string[]> ignore = [];

    public void Apply()
    {
        Layers.Define(names);
        foreach (var (layer, others) in ignore)
        {
            foreach (var other in others)
                Physics.IgnoreLayers(Layers.IndexOf(layer), Layers.IndexOf(other));
        }
    }
}
