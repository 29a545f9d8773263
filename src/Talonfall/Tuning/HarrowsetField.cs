namespace Talonfall.Tuning;

/// <summary>Names one field of a tuning class.</summary>
public sealed class HarrowsetField
{
    public string className = "";
    public string fieldName = "";

    public object? GetValue() => HarrowsetLoader.GetField(className, fieldName);

    public void SetClassName(string name) => className = name;
}
