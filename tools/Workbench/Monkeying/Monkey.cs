using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Monkeying;

/// <summary>Does at random whatever a person can do to the game: with the mouse, the keys, the window and the clock.</summary>
public sealed class Monkey
{
    private static readonly Key[] BoundKeys = [Key.Space, Key.Space, Key.R, Key.E, Key.W, Key.A, Key.S, Key.D, Key.Escape, Key.Enter, Key.Tab];
    private static readonly Key[] AllKeys = Enum.GetValues<Key>()[1..];
    private static readonly (int, int)[] Windows = [(1280, 720), (1024, 768), (2560, 1080), (3840, 2160), (720, 1280), (200, 100), (1, 1)];

    private readonly Driver _game;
    private readonly RandomStream _random;
    private readonly (int Weight, Action Do)[] _antics;
    private readonly Dictionary<string, int> _clicks = [];

    public Monkey(Driver game, RandomStream random)
    {
        (_game, _random) = (game, random);
        _antics =
        [
            (300, ClickControl), (80, DoubleClick), (60, ClickWithKey), (40, () => PointerDriver.Click(AnyPoint())), (60, Drag),
            (100, () => Tap(AnyKey())), (40, () => Input.Press(AnyKey())), (40, () => Input.Release(AnyKey())),
            (30, () => Input.TurnWheel(random.Range(-9f, 9f))), (60, () => game.Run(random.Range(0.2f, 2f))), (60, Fight), (25, Spray),
            (15, Resize), (15, LoseFocus), (15, MoveClock), (10, () => game.Step(random.Range(0f, 10f))), (1, () => game.Restart()),
        ];
    }

    /// <summary>How often each control was clicked, by its path.</summary>
    public IReadOnlyDictionary<string, int> Clicks => _clicks;

    private bool HasGuns => _game.IsInMission && _game.Shows("Game") && !Time.IsPaused;

    /// <summary>Does one thing, and lets a few frames pass.</summary>
    public void Act()
    {
        var lot = _random.Range(0, _antics.Sum(antic => antic.Weight));
        _antics.First(antic => (lot -= antic.Weight) < 0).Do();
        Pass(1, 8);
    }

    /// <summary>Takes its hands off, and leaves a window that a person could work in.</summary>
    public void LetGo()
    {
        foreach (var key in AllKeys)
            Input.Release(key);
        if (Screen.Width < Screen.Height || Screen.Height < 100)
            Screen.Resize(1280, 720);
        _game.Step();
    }

    private void ClickControl()
    {
        if (AnyControl() is not { } control)
            return;

        _clicks[control.Owner.Path] = ClicksOn(control) + 1;
        PointerDriver.Click(control);
    }

    private void DoubleClick()
    {
        ClickControl();
        Pass(1, 10);
        Tap(Key.MouseLeft);
    }

    private void ClickWithKey()
    {
        ClickControl();
        Tap(Pick(BoundKeys));
    }

    // Half of them never move: a button that is held while the screen changes under it.
    private void Drag()
    {
        var from = Chance(0.5f) && AnyControl() is { } control ? PointerDriver.CenterOf(control) : AnyPoint();
        var to = Chance(0.5f) ? from : from + _random.InsideUnitCircle() * Screen.Size;
        Input.MoveMouse(from);
        Input.Press(Key.MouseLeft);
        for (int frames = _random.Range(1, 40), frame = 1; frame <= frames; frame++)
        {
            _game.Step();
            Input.MoveMouse(Vector2.Lerp(from, to, (float)frame / frames));
        }

        if (Chance(0.9f))
            Input.Release(Key.MouseLeft);
    }

    // Chance alone wins no mission, and half of the game lies behind a win. It stops at any moment, the very last included.
    private void Fight()
    {
        if (!HasGuns)
            return;

        LetGo();
        new Pilot(_game, Skill.Ace).Fight(_random.Range(1f, 90f));
    }

    // Runs the guns dry, or hits what it should not.
    private void Spray()
    {
        for (var seconds = _random.Range(5, 90); seconds > 0 && HasGuns; seconds--)
        {
            Input.Press(Key.Space);
            if (_game.Run(1f).Data.ammunition.value > 0)
                continue;
            if (_game.FindButton("refill") is { } refill && Chance(0.5f))
                PointerDriver.Click(refill);
            else
                Tap(Key.R);
        }
    }

    private void Resize()
    {
        var (width, height) = Chance(0.7f) ? Pick(Windows) : (_random.Range(1, 3000), _random.Range(1, 2000));
        Screen.Resize(width, height);
    }

    private void LoseFocus()
    {
        App.SetFocus(false);
        Pass(0, 60);
        App.SetFocus(true);
    }

    // From a second to three years, either way.
    private void MoveClock() =>
        _game.Clock.AdjustTime(_game.Clock.GetUtcNow().AddSeconds(Math.Pow(10, _random.Range(0f, 8f)) * (Chance(0.5f) ? 1 : -1)));

    // Greyed controls count too. The less worn of two is taken, so that rare screens are explored before they are left.
    private Selectable? AnyControl()
    {
        var controls = Scenes.FindAll<Selectable>().FindAll(PointerDriver.CanReach);
        if (controls.Count == 0)
            return null;

        var (one, other) = (Pick(controls), Pick(controls));
        var control = ClicksOn(one) <= ClicksOn(other) ? one : other;
        return _game.IsInMission && control.Name == "Home" && Chance(0.9f) ? null : control;
    }

    private int ClicksOn(Selectable control) => _clicks.GetValueOrDefault(control.Owner.Path);

    private Vector2 AnyPoint() => new Vector2(_random.Value(), _random.Value()) * Screen.Size;

    private Key AnyKey() => Pick(Chance(0.8f) ? BoundKeys : AllKeys);

    private static void Tap(Key key)
    {
        Input.Press(key);
        Input.Release(key);
    }

    private void Pass(int fewestFrames, int mostFrames) => _game.Run(_random.Range(fewestFrames, mostFrames + 1) * Driver.FrameTime);

    private bool Chance(float share) => _random.Value() < share;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Range(0, choices.Count)];
}
