using Testing;

namespace Keel.Tests;

/// <summary>A fresh engine with the framework's game data and its shipped variables, and no scene.</summary>
public class KeelHost : TestHost
{
    public KeelHost(AppSettings? settings = null) : base(settings) => Data = Load();

    public BaseGameData Data { get; private set; }

    public override void Restart()
    {
        base.Restart();
        Data = Load();
    }

    private static BaseGameData Load()
    {
        Yaml.Load<LayerSheet>("layers.yaml").Apply();
        var data = new BaseGameData();
        data.Enable();
        VariableSheet.Apply(data, Yaml.Document("variables.yaml")["framework"]!);
        return data;
    }
}
