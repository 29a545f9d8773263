namespace Engine.Storage;

/// <summary>Changes that reach the disk together or not at all.</summary>
public sealed class SaveBatch
{
    /// <summary>Everything saved earlier is deleted before <see cref="Changes"/> apply.</summary>
    public bool ClearsFirst { get; private set; }

    /// <summary>The changes replace damaged values, so a copy of the save is put beside it first.</summary>
    public bool SetsAsideFirst { get; set; }

    /// <summary>The new value of each changed key; null deletes the key.</summary>
    public Dictionary<string, StoredValue?> Changes { get; } = [];

    public bool IsEmpty => !ClearsFirst && Changes.Count == 0;

    public void DeleteAll()
    {
        ClearsFirst = true;
        Changes.Clear();
    }

    /// <summary>Takes in changes that were made after this batch's own.</summary>
    public void Append(SaveBatch later)
    {
        SetsAsideFirst |= later.SetsAsideFirst;
        if (later.ClearsFirst)
            DeleteAll();
        foreach (var (key, value) in later.Changes)
            Changes[key] = value;
    }
}
