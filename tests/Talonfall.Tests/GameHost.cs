using Keel.Levels;
using Keel.UI.Views;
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

    /// <summary>Starts the loaded level without going through the menus.</summary>
    public GameHost StartMission(string view = "Game")
    {
        UIView.Show(view);
        Game.Manager!.StartLevel();
        Step(2);
        return this;
    }

    /// <summary>Clicks the control of that name that a player can reach, and lets the screen settle.</summary>
    public GameHost Press(string name)
    {
        var control = Scenes.FindAll<Selectable>().Find(control => control.Name == name && PointerDriver.CanReach(control));
        this.Click(control ?? throw new InvalidOperationException($"No control named \"{name}\" can be reached.")).Run(0.3f);
        return this;
    }

    public override void Restart()
    {
        base.Restart();
        GameContent.Load();
    }
}
