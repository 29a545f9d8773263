namespace Keel.Feedbacks.Texts;

/// <summary>A short floating text, in the level or on the master canvas.</summary>
public sealed class TextEffectsData : SpawnedFeedbackData, FeedbackRuntimeObject.IFeedbackText
{
    public enum AnimationType
    {
        Scale,
        Fade,
        Instant,
    }

    public bool spawnTemplate;
    public SceneObject? textTemplate;
    public bool spawnInWorld = true;
    public bool timeScaleIndependent;
    public float delay;
    public float scaleFactor = 0.1f;

    public bool faceCamera = true;
    public Direction direction = Direction.Back;
    public Axis ignoreAxis = Axis.None;

    /// <summary>Replaces the text that the same feedback still shows on the same target.</summary>
    public bool recycleText;

    /// <summary>A recycled number shows the sum so far.</summary>
    public bool addValue = true;

    public string initialText = "";
    public Font? font;
    public Material? material;
    public Color color = Color.White;
    public int sortingOrder;

    /// <summary>When given, the text is its value, written by <see cref="format"/>.</summary>
    public KeelAsset? keelVar;
    public string format = "";
    public string prefix = "";
    public string suffix = "";

    /// <summary>Pieces to cut out of the text, separated by commas.</summary>
    public string remove = "";

    public AnimationType showAnimationType = AnimationType.Scale;
    public float showDuration = 0.3f;
    public Ease showEase = Ease.OutQuad;

    public bool hasMovement = true;
    public bool waitShowAnimation;
    public Vector3 movement = Vector3.Up;
    public float movementDuration = 1f;
    public float movementDelay;
    public Ease movementEase = Ease.OutQuad;

    public AnimationType hideAnimationType = AnimationType.Fade;

    /// <summary>Hiding starts with everything else, not after it.</summary>
    public bool hidePrepend;
    public float hideDuration = 1f;
    public float hideDelay;
    public Ease hideEase = Ease.OutQuad;

    /// <summary>Like the other offsets, in metres for a world text and in canvas units otherwise.</summary>
    public Vector2 positionOffset;

    /// <summary>The step by which each recycled text stands further off.</summary>
    public Vector2 positionRecycledOffset;

    /// <summary>The most that chance moves the text either way.</summary>
    public Vector2 positionRandomOffset;

    public Text? text;
    public Transform? transform;

    /// <summary>World units to one unit of an offset.</summary>
    internal float UnitScale => spawnInWorld ? 1f : KeelUtilities.GetMasterCanvas()?.Transform.LocalScale.X ?? 1f;

    private protected override Transform? Spawned => text.Exists() ? transform : null;

    public override void Initialise(FeedbackObject? feedback) => (feedbackObject, hasInit) = (feedback, true);

    public override void PreExecute() => TextEffectsManager.PreExecute(this);

    public override void Execute() => TextEffectsManager.Execute(this);

    public Text? GetText() => text;

    /// <summary>A canvas text goes to where the main camera sees the point.</summary>
    public override FeedbackData SetPosition(Vector3 position)
    {
        Spawned?.Position = spawnInWorld ? position : Camera.Main?.WorldToScreen(position) ?? position;
        return SetOffset();
    }

    public FeedbackData SetAnchoredPosition(Vector2 position)
    {
        (Spawned as RectTransform)?.AnchoredPosition = position;
        return SetOffset();
    }

    public override FeedbackData SetRotation(Quaternion rotation) => base.SetRotation(rotation * Quaternion.Euler(rotationOffset));

    /// <summary>A text is never stretched: only x counts.</summary>
    public override FeedbackData SetScale(Vector3 scale)
    {
        Spawned?.LocalScale = new Vector3(scale.X);
        return this;
    }

    public override FeedbackData SetColor(Color color)
    {
        text?.Color = color;
        return this;
    }

    public FeedbackData SetText(string text)
    {
        this.text?.Value = text;
        return this;
    }

    /// <summary>Applies the offsets once more, with a new random one.</summary>
    public FeedbackData SetOffset()
    {
        if (Spawned is { } root)
        {
            var reach = positionRandomOffset;
            Shift(positionOffset + new Vector2(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y)));
            root.Rotate(rotationOffset);
        }
        return this;
    }

    internal void Shift(Vector2 offset) => Spawned?.Position += new Vector3(offset * UnitScale, 0f);

    private protected override void CopyScale(Vector3 scale) => SetScale(scale.Y);
}
