namespace Keel.Feedbacks.PostProcessing;

/// <summary>Whether a post effect drives one of its parameters. In data it is just the parameter's name.</summary>
public sealed record OverrideState(string Key, bool Value) : IFromData<OverrideState>
{
    public static OverrideState FromData(DataNode node) => new(node.AsText(), true);
}
