/*
 * Builds and animates the row of level squares for the zone that holds the current level. OnCreate
 * spawns squares if the row doesn't already have the right number, and OnFirstFrame collects them
 * and starts the first setup. Each later activation runs SetupLevels again, which numbers the
 * squares, marks the finished ones and fills the bar. GetLevelSquares must follow SpawnLevels,
 * since the list would otherwise keep the old squares.
 */
using Keel.TweenSequences;

namespace Keel.UI.Widgets;

/// <summary>A row of numbered squares, one for each level of the current zone, with a bar filled up to the current one.</summary>
public sealed class UIOverallProgression : KeelBehavior
{
    private const float CurrentScale = 1.2f;
    private const float Punch = 0.2f;

    /// <summary>The zone's last square shows its gift.</summary>
    public bool giftIcon = true;

    /// <summary>The bar's width for a zone of 2 levels and for one of 7.</summary>
    public Vector2 widthRange = new(200f, 950f);
    public float startDelay = 0.2f;

    /// <summary>Seconds from one square's animation to the next one's.</summary>
    public float delay = 0.2f;
    public float animationDuration = 0.5f;
    public RectTransform fillRect = null!;

    /// <summary>Has the children "Background", "Enabled Background" and "Tick", a text, and perhaps a "Gift".</summary>
    public SceneObject levelSquareTemplate = null!;

    private HorizontalLayout? _horizontalLayout;
    private List<LevelSquare> _levels = [];
    /// <summary>
    /// Set once the squares are collected; an activation before that starts no setup.
    /// </summary>
    private bool _init;

    private int ZoneSize => gameData.zoningLevelsCount.value;

    public void SpawnLevels()
    {
        if ((_horizontalLayout ??= FindInChildren<HorizontalLayout>()) is not { } layout)
        {
            Log.Warning("No horizontal layout group was found", this);
            return;
        }

        // Destruction waits for the end of the frame, so the old squares leave the row first.
        foreach (var old in layout.Transform.Children.ToArray())
        {
            old.SetParent(null);
            Destroy(old.Owner);
        }

        for (var i = 0; i < ZoneSize; i++)
            Instantiate(levelSquareTemplate, layout.Transform);

        var rect = (RectTransform)Transform;
        // A zone of 4 levels is 2/5 of the way from 2 to 7, so it gets 200 + 0.4 * 750 = 500.
        // Zones beyond 7 stay at 950.
        rect.SizeDelta = rect.SizeDelta with { X = ZoneSize.Remap(2f, 7f, widthRange.X, widthRange.Y, clampValue: true) };
    }

    public void GetLevelSquares()
    {
        _levels = [.. _horizontalLayout?.Transform.Children.Select(child => new LevelSquare((RectTransform)child)) ?? []];
        foreach (var (index, square) in _levels.Index())
        {
            // A provisional number, counted from 1; SetUp replaces it with the real level.
            square.Text.Value = (index + 1).ToString();
            if (giftIcon && index + 1 == ZoneSize)
                square.ShowGift();
        }
    }

    public Routine SetupLevels(int current)
    {
        // The fill needs the squares' places, which the layout gives them first.
        yield return Wait.EndOfFrame;
        // Whole-number division finds the zone's start: with 5 levels to a zone, level 7 gives 6 /
        // 5 * 5 + 1 = 6, and level 5 still gives 1. A zone size of 0 skips the division.
        var firstLevel = (ZoneSize == 0 ? 0 : (current - 1) / ZoneSize * ZoneSize) + 1;
        foreach (var (index, square) in _levels.Index())
        {
            SetUp(square, firstLevel + index, current, startDelay + delay * index);
            // The fill lasts as long as the squares' delays up to this one, so it arrives as the
            // current square starts its punch: at index 2, 0.2 s of start delay plus 0.4 s.
            if (firstLevel + index == current)
                Fill(square.Rect.AnchoredPosition.X, delay * index);
        }
    }

    protected override void OnCreate()
    {
        _horizontalLayout = FindInChildren<HorizontalLayout>();
        // A missing layout, an empty row or a wrong count all lead to SpawnLevels, which warns if
        // there is still no layout.
        if (_horizontalLayout?.Transform.ChildCount is not (> 0 and var count) || count != ZoneSize)
            SpawnLevels();
    }

    protected override void OnFirstFrame()
    {
        GetLevelSquares();
        _init = true;
        // The activation that came before the first frame was passed over, so it is made up for
        // here.
        OnActivate();
    }

    protected override void OnActivate()
    {
        if (_init)
            StartRoutine(SetupLevels(gameData.levelNumber.value));
    }

    private void SetUp(LevelSquare square, int level, int current, float squareDelay)
    {
        var isDone = level < current;
        // Finishing the old punch first keeps it from changing the scale set on the next line.
        Tweens.Kill(square.Rect, complete: true);
        square.Rect.LocalScale = new Vector3(level == current ? CurrentScale : 1f);
        square.Text.Value = level.ToString("N0");
        square.Text.Enabled = !isDone;
        square.Background.Find<GreyEffect>()?.Enabled = level > current;
        // Must run before the two SetActive calls below: it animates the parts that are still
        // inactive, so a square already marked as done doesn't play its completion again.
        if (isDone)
            AnimateCompletion(square, squareDelay);

        square.EnabledBackground.SetActive(isDone);
        square.Tick.SetActive(isDone);
        if (level <= current)
            square.Rect.PunchScale(new Vector3(Punch), animationDuration).WithDelay(squareDelay);
    }

    private void AnimateCompletion(LevelSquare square, float squareDelay)
    {
        if (square.EnabledBackground is { ActiveSelf: false, Transform: var background })
        {
            Tweens.Kill(background, complete: true);
            // Played from 0 up to the present scale, which is why an earlier tween is completed
            // first: stopped halfway, it would leave a smaller scale as the end.
            background.ScaleTo(0f, animationDuration).From().WithEase(Ease.OutElastic, 1.7f, -0.3f).WithDelay(squareDelay);
        }

        if (!square.Tick.ActiveSelf && square.Tick.TryFind<TweenSequence>(out var sequence))
        {
            sequence.delay = squareDelay;
            sequence.Play();
        }
    }

    private void Fill(float width, float seconds)
    {
        Tweens.Kill(fillRect);
        // The bar starts from nothing at every setup and ends at the current square's anchored
        // position.
        fillRect.SizeDelta = fillRect.SizeDelta with { X = 0f };
        fillRect.SizeTo(fillRect.SizeDelta with { X = width }, seconds).WithEase(Ease.Linear).WithDelay(startDelay);
    }

    private sealed record LevelSquare(RectTransform Rect)
    {
        public SceneObject Background => Part("Background");

        public SceneObject EnabledBackground => Part("Enabled Background");

        public SceneObject Tick => Part("Tick");

        public Text Text => Rect.FindInChildren<Text>() ?? throw Lacks("text");

        public void ShowGift()
        {
            if (Rect.FindChild("Gift") is { } gift)
            {
                gift.Owner.SetActive(true);
                EnabledBackground.SetActive(false);
                Background.SetActive(false);
            }
        }

        /// <summary>
        /// Looked up by name at each use, so a renamed child in the template throws here with the
        /// square's path.
        /// </summary>
        private SceneObject Part(string name) => Rect.FindChild(name)?.Owner ?? throw Lacks($"child \"{name}\"");

        private InvalidOperationException Lacks(string part) => new($"The level square {Rect.Owner.Path} has no {part}.");
    }
}
