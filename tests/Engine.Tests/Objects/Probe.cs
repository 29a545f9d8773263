namespace Engine.Tests.Objects;

/// <summary>Writes each call it gets into a shared journal, as "name.Call", and lets a test act inside one.</summary>
internal sealed class Probe : Component
{
    public Journal journal = null!;
    public (string Call, Action Act) inside;

    protected override void OnCreate() => Note("Create");

    protected override void OnActivate() => Note("Activate");

    protected override void OnFirstFrame() => Note("First");

    protected internal override void OnFrame() => Note("Frame");

    protected internal override void OnLateFrame() => Note("Late");

    protected override void OnDeactivate() => Note("Deactivate");

    protected override void OnDestroy() => Note("Destroy");

    private void Note(string call)
    {
        journal.Add($"{Name}.{call}");
        if (inside.Call == call)
            inside.Act();
    }
}

[Shared]
internal sealed class Journal : List<string>
{
    public SceneObject Object(string name, (string Call, Action Act) inside = default) =>
        new SceneObject(name).With(new Probe { journal = this, inside = inside });

    /// <summary>What was noted since the last reading.</summary>
    public string Read()
    {
        var text = string.Join(' ', this);
        Clear();
        return text;
    }
}
