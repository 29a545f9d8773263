namespace Keel.Data;

public partial class BaseGameData
{
    public readonly KeelGameState gameState = new();
    public readonly KeelLevelState levelState = new();
    public readonly KeelInt targetFrameRate = new();

    /// <summary>Lowers the frame rate and the shadow distance.</summary>
    public readonly KeelBool energySaving = new();

    /// <summary>The splash screen waits while this is set.</summary>
    public readonly KeelBool isFetchingRemoteConfig = new();

    public readonly KeelBool hasFetchedRemoteConfig = new();
    public readonly KeelString remoteConfigGroupName = new();
    public readonly KeelEvent onGameQuit = new();
    public readonly KeelEvent onResetData = new();
    public readonly KeelEvent onGameStart = new();
    public readonly KeelEvent onLevelStart = new();
    public readonly KeelEvent onLevelComplete = new();
    public readonly KeelEvent onLevelEnd = new();
    public readonly KeelEvent onLevelFail = new();
    public readonly KeelEvent onLevelLoading = new();
    public readonly KeelEvent onLevelLoaded = new();
    public readonly KeelEvent onMainMenu = new();

    /// <summary>A view has finished showing or hiding.</summary>
    public readonly KeelEvent onMenuChange = new();

    public readonly KeelEvent onResolutionChange = new();

    /// <summary>The name of the view that is changing.</summary>
    public readonly KeelString onViewChange = new();
}
