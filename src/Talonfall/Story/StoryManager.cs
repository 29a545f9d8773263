namespace Talonfall.Story;

/// <summary>Steps through a story's slides and their subtitles, one click at a time.</summary>
public sealed class StoryManager : Component, IPointerClickHandler
{
    public const string TermPrefix = "Campaigns/";

    private const float SlideFade = 0.5f, TextFade = 0.75f, BlockFade = 0.25f;
    private const float SecondsPerWord = 0.3f, ReadingPause = 0.5f;
    private const float ReferenceWidth = 2436f;

    /// <summary>Moved by pans; the shown slide follows it.</summary>
    public required SceneObject panner;

    /// <summary>At the edges of a slide's picture, under a parent that is scaled as the slide is.</summary>
    public required SceneObject imageLeftAnchor, imageRightAnchor;

    public required SceneObject screenLeftAnchor, screenRightAnchor;
    public required Image upperBlackBar, bottomBlackBar;
    public required Text subtitleTextMesh;
    public required CanvasGroup subtitles;
    public required SceneObject tapToProgress;
    public required SceneObject slides;
    public int index = -1;
    public StoryImage[] images = [];
    public EventField onClick = new();

    private StoryImage? _currentImage;
    private UINarrationManager? _narrationManager;
    private RoutineHandle? _tapToProgressRoutine;

    // From the start of one slide's fade-out until the next slide shows.
    private bool _isShowingNext;

    public void Refresh(UINarrationManager narrationManager)
    {
        (_narrationManager, _isShowingNext, _currentImage, index) = (narrationManager, false, null, -1);

        var barHeight = MathF.Max(0f, 1f - MathF.Max(KeelUtilities.GetScreenRatioFactor(), StoryImage.SmallestScale)) * ReferenceWidth / 2f;
        upperBlackBar.RectTransform.SetSize(1, barHeight);
        bottomBlackBar.RectTransform.SetSize(1, barHeight);

        images = [.. slides.FindAllInChildren<StoryImage>()];
        foreach (var image in images)
            image.Owner.SetActive(false);
        Next();
    }

    public void Next()
    {
        // A click during a change of slides only completes it; otherwise the coming slide would be skipped unseen.
        var wasChanging = _isShowingNext;
        Tweens.Kill(subtitles, complete: true);
        if (_currentImage is not null)
            Tweens.Kill(_currentImage.image, complete: true);
        subtitles.Alpha = 0f;
        _tapToProgressRoutine?.Stop();
        tapToProgress.SetActive(false);
        if (!wasChanging)
            Advance();
    }

    public void SetText()
    {
        if (!Owner.ActiveInHierarchy)
            return;

        subtitleTextMesh.Value = "";
        if (images.ElementAtOrDefault(index) is not { HasMoreToSay: true } slide)
        {
            Log.Error("Index out of range in SetText()", this);
            return;
        }

        subtitleTextMesh.ShowTerm(TermPrefix + slide.dialogueKeys[slide.dialogueKeyIndex++]);
        Tweens.Kill(subtitleTextMesh, complete: true);
        subtitleTextMesh.FadeTo(1f, TextFade).From(0f);
        Tweens.Kill(subtitles, complete: true);
        subtitles.FadeTo(1f, BlockFade);

        var words = subtitleTextMesh.Value.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Length;
        _tapToProgressRoutine?.Stop();
        _tapToProgressRoutine = StartRoutine(TapToProgress(words * SecondsPerWord + ReadingPause));
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        Next();
        onClick.Invoke();
    }

    private void Advance()
    {
        if (index >= 0 && images[index].HasMoreToSay)
        {
            SetText();
        }
        else if (index == images.Length - 1)
        {
            Log.Detail("Finish", this);
            _narrationManager?.Finish();
            index = -1;
        }
        else
        {
            _isShowingNext = true;
            if (_currentImage is null)
                ChangeSlide();
            else
                _currentImage.image.FadeTo(0f, SlideFade).OnComplete(ChangeSlide);
        }
    }

    private void ChangeSlide()
    {
        _currentImage?.Owner.SetActive(false);

        // While the view is still being switched on, this component may not be running yet, but its object is active.
        if (Owner.ActiveInHierarchy)
            StartRoutine(ShowNext());
    }

    private Routine ShowNext()
    {
        var slide = _currentImage = images[++index];
        subtitleTextMesh.Value = "";

        // The anchors stand in their places only after the layout.
        yield return Wait.EndOfFrame;
        _isShowingNext = false;
        slide.Init(this);
        slide.Owner.SetActive(true);
        Tweens.Kill(slide.image, complete: true);
        slide.image.FadeTo(1f, SlideFade);
        SetText();
    }

    private Routine TapToProgress(float delay)
    {
        tapToProgress.SetActive(false);
        yield return Wait.Seconds(delay);
        tapToProgress.SetActive(true);
    }
}
