namespace Engine.Objects;

/// <summary>Data that lives outside every scene and is shared, never copied, by the objects that refer to it.</summary>
public abstract class Asset : EngineObject
{
    public override string Name { get; set; } = "";

    /// <summary>Releases what the asset holds outside managed memory.</summary>
    protected virtual void OnDestroy()
    {
    }

    private protected sealed override void TearDown()
    {
        IsDestroyed = true;
        OnDestroy();
    }
}
