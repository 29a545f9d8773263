namespace Engine.Simulation;

/// <summary>The parts of one kind that have changed since the solver last saw them.</summary>
internal sealed class RefreshQueue
{
    private readonly Queue<ISolverPart> _parts = new();

    public void Add(ISolverPart part)
    {
        if (!part.IsQueued)
        {
            part.IsQueued = true;
            _parts.Enqueue(part);
        }
    }

    public void Flush()
    {
        while (_parts.TryDequeue(out var part))
        {
            part.IsQueued = false;
            try
            {
                part.Refresh();
            }
            catch (ArgumentException refused)
            {
                // One pose that is not a number must not stop the whole world.
                Log.Exception(refused, (Component)part);
            }
        }
    }

    public void Clear() => _parts.Clear();
}
