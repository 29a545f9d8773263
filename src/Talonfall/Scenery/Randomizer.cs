namespace Talonfall.Scenery;

/// <summary>Keeps one of its children: the next one on each pass through the looping levels.</summary>
public sealed class Randomizer : Component
{
    protected override void OnCreate()
    {
        var variants = Transform.Children;
        for (var i = 0; i < variants.Count; i++)
        {
            if (i != Game.Data.levelsLoopCount.value % variants.Count)
                variants[i].Owner.SetActive(false);
        }
    }
}
