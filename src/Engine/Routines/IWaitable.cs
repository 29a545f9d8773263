namespace Engine.Routines;

/// <summary>Something that ends, and that a routine can wait for.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
