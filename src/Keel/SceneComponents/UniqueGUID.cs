namespace Keel.SceneComponents;

/// <summary>Gives its object an identifier that no other loaded one has: a UUID, "_" and the name of its scene.</summary>
public sealed class UniqueGUID : Component
{
    public static readonly Dictionary<string, UniqueGUID> AllGUID = [];

    public string GUID = "";

    static UniqueGUID() => Statics.OnReset(AllGUID.Clear);

    /// <summary>Registers the identifier, or replaces one that is blank or taken. One of another scene is cleared until the next check.</summary>
    public void CheckGUID()
    {
        if (GUID.IsNullOrEmpty())
        {
            NewGUID();
        }
        else if (Owner.Scene is { } scene && GUID[(GUID.IndexOf('_') + 1)..] != scene.Name)
        {
            ResetGUID();
        }
        else if (!AllGUID.TryAdd(GUID, this) && AllGUID[GUID] != this)
        {
            NewGUID();
        }
    }

    public void NewGUID()
    {
        GUID = GetUniqueGUID();
        AddGUID();
    }

    public string GetUniqueGUID()
    {
        AllGUID.RemoveNulls();
        string identifier;
        do
        {
            identifier = Owner.Scene is { } scene ? $"{Guid.NewGuid()}_{scene.Name}" : $"{Guid.NewGuid()}";
        }
        while (AllGUID.ContainsKey(identifier));

        return identifier;
    }

    public void AddGUID()
    {
        if (!GUID.IsNullOrEmpty())
            AllGUID.TryAdd(GUID, this);
    }

    public void RemoveGUID() => AllGUID.Remove(GUID);

    public void ResetGUID() => GUID = "";

    public void Clear() => ResetGUID();

    public void ForceGenerate()
    {
        RemoveGUID();
        NewGUID();
    }

    protected override void OnCreate() => CheckGUID();

    protected override void OnActivate() => CheckGUID();

    protected override void OnDestroy() => RemoveGUID();
}
