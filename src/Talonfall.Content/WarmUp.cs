using System.Runtime.CompilerServices;
using Talonfall.Content.Campaigns;
using Talonfall.Content.Effects;
using Talonfall.Content.Models;
using Talonfall.Content.Stages;

namespace Talonfall.Content;

/// <summary>
/// Makes on idle cores, while the window opens and the splash shows, what the main thread would otherwise make at first use.
/// It only fills caches: the game is the same without it, and whatever fails here fails again where it is needed, and is reported there.
/// </summary>
public static class WarmUp
{
    public static void Begin()
    {
        SaveStore.OpenAhead();
        Task.Run(ReadData);
        Task.Run(MakeModels);
        Task.Run(() => (Chart.Sphere, Chart.Lines));
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(EffectSprites).TypeHandle));
    }

    /// <summary>Call after <see cref="GameContent.Load"/>, when the save has said where the player is.</summary>
    public static void PaintLandscapeAhead()
    {
        var landscape = LevelLists.LandscapeAhead();
        Task.Run(landscape.PaintSoil);
    }

    private static void ReadData()
    {
        foreach (var path in DataFiles.List("", "*.yaml").Append("missions"))
            Yaml.Document(Path.GetFileName(path));
    }

    private static void MakeModels()
    {
        foreach (var prop in Catalog.Lasting<Prop>(typeof(WarmUp).Assembly))
            _ = (prop.Mesh, prop.Wreck);
    }
}
