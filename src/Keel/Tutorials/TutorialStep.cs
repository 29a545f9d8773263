namespace Keel.Tutorials;

/// <summary>One named step of a tutorial, and what makes it pass.</summary>
public sealed class TutorialStep
{
    public string name = "";
    public TutorialManager.ValidationType validation;

    /// <summary>Seconds of scaled time, for <see cref="TutorialManager.ValidationType.Duration"/>.</summary>
    public float duration;

    public TutorialTarget? target;

    /// <summary>Set when the manager initialises.</summary>
    public TutorialManager? tutorialManager;
}
