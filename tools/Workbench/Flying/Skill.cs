namespace Workbench.Flying;

/// <summary>What sets one pilot apart from another. Times are seconds and lengths are metres.</summary>
public sealed record Skill
{
    /// <summary>Aims well, answers a threat at once and spends with a plan.</summary>
    public static Skill Ace { get; } = new()
    {
        Hesitation = 0.25f,
        ThreatDelay = 0.4f,
        Wobble = 0.15f,
        Lead = 1f,
        Caution = 1f,
        ThinksAhead = true,
        Attempts = 3,
    };

    /// <summary>Reacts late, aims loosely and buys whatever is cheapest.</summary>
    public static Skill Novice { get; } = new()
    {
        Hesitation = 0.9f,
        ThreatDelay = 8f,
        Wobble = 1.8f,
        Lead = 0.5f,
        Caution = 0.5f,
        Attempts = 8,
    };

    /// <summary>Finds the way into a mission, and then only watches.</summary>
    public static Skill Idle { get; } = new() { Fights = false, Attempts = 1 };

    public bool Fights { get; init; } = true;

    /// <summary>From one target to turning to the next.</summary>
    public float Hesitation { get; init; }

    /// <summary>From a threat's warning to dropping everything else for it, on average.</summary>
    public float ThreatDelay { get; init; }

    /// <summary>How far the aim strays.</summary>
    public float Wobble { get; init; }

    /// <summary>The share of a moving target's way that is allowed for.</summary>
    public float Lead { get; init; }

    /// <summary>The room left between a blast and a hostage.</summary>
    public float Caution { get; init; }

    /// <summary>Counts on shots that are still in the air, times the multiplier, and weighs loadouts and upgrades.</summary>
    public bool ThinksAhead { get; init; }

    /// <summary>At one mission, before giving up.</summary>
    public int Attempts { get; init; }
}
