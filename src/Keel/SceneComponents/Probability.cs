namespace Keel.SceneComponents;

/// <summary>Demonstrates a weighted pick by logging one of its texts.</summary>
public sealed class Probability : Component
{
    [Probability(nameof(objects), "Fall")]
    public float[] probabilities = [];
    public string[] objects = [];

    protected override void OnFirstFrame() => Log.Info(KeelUtilities.GetProbabilityObject(objects, probabilities) ?? "", this);
}
