namespace Talonfall.Story;

/// <summary>One slide of a story: a picture that pans and zooms slowly, and the lines that are said over it.</summary>
public sealed class StoryImage : Component
{
    /// <summary>Narrower screens get bars in place of a smaller picture.</summary>
    public const float SmallestScale = 0.8f;

    public required Image image;
    public string[] dialogueKeys = [];

    /// <summary>The next line to show.</summary>
    public int dialogueKeyIndex;

    public float duration = 10f;
    public Ease ease = Ease.OutQuad;
    public PanType panType;

    /// <summary>The base scale, which leaves room to pan.</summary>
    public float scrollPercentage = 1.1f;

    public ZoomType zoomType;
    public float zoomPercentage = 1.1f;

    private StoryManager? _story;

    public enum PanType { None, RightToLeft, LeftToRight }

    public enum ZoomType { None, Zoom, Unzoom }

    public bool HasMoreToSay => dialogueKeyIndex < dialogueKeys.Length;

    private Transform Panner => _story!.panner.Transform;

    public void Init(StoryManager story)
    {
        (_story, dialogueKeyIndex) = (story, 0);
        Animate();
    }

    public void Animate()
    {
        Tweens.Kill(Transform, complete: true);
        Tweens.Kill(Panner, complete: true);

        var scale = MathF.Max(KeelUtilities.GetScreenRatioFactor() * scrollPercentage, SmallestScale);
        var startScale = zoomType == ZoomType.Unzoom ? scale * zoomPercentage : scale;
        var endScale = zoomType == ZoomType.Zoom ? scale * zoomPercentage : scale;
        Pan(startScale, endScale);
        Transform.Position = Panner.Position;
        Transform.LocalScale = new Vector3(startScale);
        Transform.ScaleTo(endScale, duration).WithEase(ease);
    }

    protected override void OnFrame()
    {
        if (_story is not null)
            Transform.Position = Panner.Position;
    }

    /// <summary>Starts with one edge of the picture at a side of the screen, and ends with its other edge at the other side.</summary>
    private void Pan(float startScale, float endScale)
    {
        var (left, right) = (_story!.screenLeftAnchor.Transform.Position, _story.screenRightAnchor.Transform.Position);
        if (panType == PanType.None)
        {
            Panner.Position = (left + right) / 2f;
            return;
        }

        var (from, to, way) = panType == PanType.LeftToRight ? (left, right, 1f) : (right, left, -1f);
        Panner.Position = from + way * SpanAt(startScale) / 2f;
        Panner.MoveTo(to - way * SpanAt(endScale) / 2f, duration).WithEase(ease);
    }

    private Vector3 SpanAt(float scale)
    {
        var (left, right) = (_story!.imageLeftAnchor.Transform, _story.imageRightAnchor.Transform);
        left.Parent!.LocalScale = new Vector3(scale);
        return right.Position - left.Position;
    }
}
