namespace Engine.Assets;

/// <summary>A piece of a data file that knows where it was written. A member of this type is left unread, for its owner to read later.</summary>
public abstract record DataNode(string File, int Line)
{
    /// <summary>Makes a new <typeparamref name="T"/> of this node; see <see cref="Yaml"/> for the forms.</summary>
    public T Read<T>() => (T)DataBinder.Read(this, typeof(T))!;

    public object? Read(Type type) => DataBinder.Read(this, type);

    public DataMap AsMap() => this as DataMap ?? (this is DataText { IsNull: true } ? new DataMap(File, Line, []) : throw Error("expected keys with values"));

    public IReadOnlyList<DataNode> AsList() => (this as DataList)?.Items ?? throw Error("expected a list");

    public string AsText() => (this as DataText)?.Text ?? throw Error("expected a single value");

    public DataException Error(string problem) => new(File, Line, problem);

    /// <summary>The error for a name that is not among the valid ones; it suggests the nearest.</summary>
    public DataException Unknown(string what, string name, IEnumerable<string> valid) => Error(Spelling.Unknown(what, name, valid));
}

/// <summary>A single value.</summary>
public sealed record DataText(string File, int Line, string Text, bool IsQuoted) : DataNode(File, Line)
{
    public bool IsNull => !IsQuoted && Text is "" or "~" or "null";
}

/// <summary>A list of nodes.</summary>
public sealed record DataList(string File, int Line, IReadOnlyList<DataNode> Items) : DataNode(File, Line);

/// <summary>Keys with values, in the order written.</summary>
public sealed record DataMap(string File, int Line, IReadOnlyList<(DataText Key, DataNode Value)> Entries) : DataNode(File, Line)
{
    /// <summary>The value of a key, or null.</summary>
    public DataNode? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Text == key).Value;

    public IEnumerable<string> Keys => Entries.Select(entry => entry.Key.Text);

    /// <summary>Sets the members of an existing object that these keys name, and leaves the others.</summary>
    public void Populate(object target) => DataBinder.Populate(this, target);

    public DataMap Without(params string[] keys) => this with { Entries = [.. Entries.Where(entry => !keys.Contains(entry.Key.Text))] };
}
