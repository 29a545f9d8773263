using Keel.Levels;
using Keel.Remote;

namespace Talonfall.Content.Stages;

/// <summary>The first scene: what must happen before the game loads, and a bar to watch meanwhile.</summary>
public static class SplashScene
{
    public const string Path = $"{LevelManager.ScenesFolder}/{UISplashScreen.SceneName}";

    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Remote Variables").With(new RemoteVariablesManager()),
        new SceneObject("Remote Config").With(new RemoteConfigManager { remoteType = RemoteConfigManager.RemoteType.Bramble }),
        new SceneObject("Preferences").With(new PreferencesConverter()),
        new SceneObject("Splash", new RectTransform())
            .Containing(new SceneObject("Bar", new RectTransform()).With(new Image(), out var bar))
            .With(new Canvas(), new CanvasGroup(), new UISplashScreen { progressBar = bar, progressBackground = bar }),
    ];
}
