namespace Engine.Storage;

/// <summary>A value as it rests in a save: the kind of thing it is, and its JSON text.</summary>
public sealed record StoredValue(string Kind, string Json);
