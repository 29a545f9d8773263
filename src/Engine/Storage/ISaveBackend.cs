namespace Engine.Storage;

/// <summary>Where a <see cref="KeyValueStore"/> keeps its values between runs. No member throws for a fault of the disk.</summary>
public interface ISaveBackend
{
    /// <summary>The latest trouble. It may change on another thread.</summary>
    SaveNotice Notice { get; }

    /// <summary>Starts a run and returns what earlier runs left.</summary>
    IReadOnlyDictionary<string, StoredValue> Open();

    /// <summary>Takes the batch over and stores it as one transaction, without making the caller wait.</summary>
    void Write(SaveBatch batch);

    /// <summary>Finishes the writes under way and ends the run.</summary>
    void Close();
}
