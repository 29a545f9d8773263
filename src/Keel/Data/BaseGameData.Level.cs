namespace Keel.Data;

public partial class BaseGameData
{
    public readonly KeelInt levelNumber = new();
    public readonly KeelInt winCount = new();
    public readonly KeelInt failCount = new();

    /// <summary>Seconds spent in the running level.</summary>
    public readonly KeelFloat levelDuration = new();

    public readonly KeelFloat levelProgression = new();

    /// <summary>Passes through the looping level list.</summary>
    public readonly KeelInt levelsLoopCount = new();

    /// <summary>Levels per zone.</summary>
    public readonly KeelInt zoningLevelsCount = new();

    public readonly KeelBool isLoadingLevel = new();
    public readonly KeelBool canEndLevel = new();
    public readonly KeelBool canBendLevel = new();
    public readonly KeelSceneReference levelCurrentScene = new();
    public readonly KeelSceneReference environmentCurrentScene = new();
    public readonly KeelBool isTutorialPlaying = new();

    /// <summary>The name of the current tutorial step.</summary>
    public readonly KeelString onTutorialStep = new();

    public readonly KeelLayerMask playerLayerMask = new();
    public readonly KeelLayerMask walkableLayerMask = new();
    public readonly KeelLayerMask groundLayerMask = new();

    /// <summary>The layers whose contacts ragdolls report.</summary>
    public readonly KeelLayerMask ragdollLayerMask = new();
}
