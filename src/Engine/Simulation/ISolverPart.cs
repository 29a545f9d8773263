namespace Engine.Simulation;

/// <summary>A component whose changes reach the solver in one go, just before the next step or query.</summary>
internal interface ISolverPart
{
    bool IsQueued { get; set; }

    /// <summary>Brings the solver in line with the component, which may be inactive or destroyed by now.</summary>
    void Refresh();
}
