using Engine.Raylib;
using Talonfall.Cockpit;
using Talonfall.Onboarding;

namespace Journeys;

/// <summary>
/// The tutorial in a real window, whose mouse and keyboard are worked from outside the process.
/// The game is stepped by hand, so that a slow machine plays just as a fast one does.
/// </summary>
public sealed class WindowJourney : IDisposable
{
    private const int Width = 960, Height = 540, FramesPerGlance = 6, FramesPerPicture = 60;

    /// <summary>Seconds in which the stick means to close what is left of the way.</summary>
    private const float Easing = 0.2f;

    private readonly VirtualScreen _screen = new();
    private readonly Driver _game = new(new AppSettings { Seed = 1, ScreenSize = (Width, Height) });
    private readonly Window _window = Window.Open("Talonfall", waitForDisplay: false);
    private readonly string _windowId;

    public WindowJourney()
    {
        _windowId = _screen.Do("search --sync --onlyvisible --name ^Talonfall$").Trim();
        _screen.Do($"windowfocus --sync {_windowId}");
    }

    private int TutorialStep => _game.Data.GetManager<OnboardingManager>()!.currentOnboardingStep.value;

    public void Dispose()
    {
        _game.Dispose();
        _window.Dispose();
        _screen.Dispose();
    }

    [Fact]
    public void A_new_player_is_taught_the_three_guns_and_wins_the_tutorial()
    {
        _game.Launch().RunUntil(() => _game.FindButton("Infrared") is not null);

        Do($"{MoveTo(PointerDriver.CenterOf(_game.FindButton("Infrared")!))} click 1");
        Until(() => TutorialStep == 1);
        Assert.True(_game.Data.infrared.value);

        Do($"{MoveTo(Screen.Size / 2f)} mousedown 1");
        Until(() => _game.Data.touchDown.value);
        Until(() => TutorialStep == 2, SteerToNearestHostile);
        Do("key r");
        Until(() => TutorialStep == 3, SteerToNearestHostile);
        Do("key r");
        Until(() => _game.Data.chosenWeapon.value == 2);
        Until(() => !_game.IsInMission, SteerToNearestHostile);
        Do("keyup space mouseup 1");

        Until(() => _game.Shows("Rewards"));
        Assert.True(_game.Data.gameInstance.isLevelWon);
        Assert.Empty(_game.Errors);
    }

    // The trigger is let go on the way, as a tutorial has only so many shells.
    private void SteerToNearestHostile()
    {
        var aim = _game.Data.aimRotate.value!.Get<AimRotate>();
        if (Battlefield.Hostiles.MinBy(hostile => hostile.DistanceFrom(aim.realPosition)) is not { } target)
            return;

        var way = aim.spring.InverseTransformDirection(new Controls(_game).GroundBehind(target.Middle) - aim.realPosition);
        var lean = new Vector2(way.X, way.Z) / (Easing * aim.runtimeJoystickSpeedPerWeaponType[_game.Data.chosenWeapon.value]);
        Do($"{MoveTo(Screen.Size / 2f + lean.ClampedTo(1f) * Controls.StickRadius)} {(way.Length() < 2f ? "keydown" : "keyup")} space");
    }

    private string MoveTo(Vector2 point) => $"mousemove --window {_windowId} {(int)point.X} {Height - (int)point.Y}";

    private void Do(string commands) => _screen.Do(commands);

    private void Until(Func<bool> condition, Action? meanwhile = null) => _game.RunUntil(
        () =>
        {
            if (_game.Frames % FramesPerGlance == 0)
                meanwhile?.Invoke();
            _window.ReadDevices();
            if (_game.Frames % FramesPerPicture == 0)
                _window.Step(Driver.FrameTime);
            return condition();
        },
        withinSeconds: 40f);
}
