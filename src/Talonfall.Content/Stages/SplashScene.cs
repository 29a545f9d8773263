/*
 * Builds the start-up scene as a list of root objects: three that carry one component each, and a
 * canvas whose logo and progress bar are wired to UISplashScreen.
 */
using Keel.Levels;
using Keel.Remote;
using Talonfall.Content.Screens.Kit;
using static Talonfall.Content.Screens.Kit.Elements;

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
        Curtain(),
    ];

    /// <summary>
    /// The bar starts 0 wide, pinned to the left of a 472 wide track, so widening it fills the
    /// track rightwards. Both out variables are set while the arguments are evaluated, before the
    /// chained With reads them.
    /// </summary>
    private static SceneObject Curtain() => ScreenCanvas(UISplashScreen.SceneName,
            Block(Palette.Ink).Fill(),
            Column(Space.Margin,
                Logo(),
                Box(472f, 4f,
                    Block(Palette.Track).Fill().As(out Image track),
                    Block(Palette.Amber).Size(0f, 4f).Pin(Anchor.Left).As(out Image bar))).Centered())
        .Set<Canvas>(canvas => canvas.SortingOrder = 100)
        .With(new CanvasGroup(), new UISplashScreen { progressBar = bar, progressBackground = track });
}
