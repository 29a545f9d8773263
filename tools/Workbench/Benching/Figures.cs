namespace Workbench.Benching;

/// <summary>Measurements by key, in the order in which they were taken.</summary>
public sealed class Figures : OrderedDictionary<string, double>;
