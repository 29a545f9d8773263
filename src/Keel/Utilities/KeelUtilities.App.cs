namespace Keel.Utilities;

/// <summary>The framework's shared functions, a family to a file.</summary>
public static partial class KeelUtilities
{
    static KeelUtilities() => Statics.OnReset(() => (OnAppUpdate, OnAppQuit, OnAppFocusChanged) = (null, null, null));

    /// <summary>Raised by the game manager at the start of its frame.</summary>
    public static event Action? OnAppUpdate;

    /// <summary>After the game data's onGameQuit.</summary>
    public static event Action? OnAppQuit;

    public static event Action<bool>? OnAppFocusChanged;

    public static void RaiseAppUpdate() => OnAppUpdate?.Invoke();

    public static void SetIsQuitting(bool isQuitting) => BaseGameData.Instance?.IsQuitting = isQuitting;

    internal static void RuntimeInit()
    {
        App.Quitting += OnQuit;
        App.FocusChanged += OnAppFocusChange;
        SetIsQuitting(false);
    }

    private static void OnQuit()
    {
        App.Quitting -= OnQuit;
        App.FocusChanged -= OnAppFocusChange;
        SetIsQuitting(true);
        BaseGameData.Instance?.onGameQuit.Dispatch();
        OnAppQuit?.Invoke();
    }

    private static void OnAppFocusChange(bool focus) => OnAppFocusChanged?.Invoke(focus);
}
