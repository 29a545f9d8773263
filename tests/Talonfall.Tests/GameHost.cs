using Keel.Levels;
using Talonfall.Content;
using Talonfall.Onboarding;

namespace Talonfall.Tests;

/// <summary>A fresh engine with all of the game's shipped data, and no scene loaded.</summary>
public class GameHost : TestHost
{
    public GameHost(AppSettings? settings = null) : base(settings) => GameContent.Load();

    public GameData Data => Game.Data;

    /// <summary>Runs through the splash until the first level stands behind the home screen, or the tutorial has begun.</summary>
    /// <param name="onboarded">The tutorial counts as done.</param>
    public GameHost Boot(bool onboarded = true)
    {
        if (onboarded)
            SaveStore.Save(OnboardingManager.OnboardedKey, true);

        GameContent.Launch();
        RunUntil(() => Game.Manager is not null && Scenes.FindLoaded(UISplashScreen.SceneName) is null);
        return this;
    }

    public override void Restart()
    {
        base.Restart();
        GameContent.Load();
    }
}
