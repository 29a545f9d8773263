using static Keel.Feedbacks.FeedbackRuntimeObject;

namespace Keel.Feedbacks.Blinks;

/// <summary>Flashes the materials of the run's target.</summary>
public sealed class BlinkData : FeedbackData, IFeedbackTarget, IFeedbackRenderer, IFeedbackColor
{
    internal const string EmissionProperty = "_EmissionColor";

    public Color color = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>The materials' colour property; empty means "_Color".</summary>
    public string propertyName = EmissionProperty;

    /// <summary>When set, only the first renderer of this name blinks.</summary>
    public string rendererName = "";
    public bool blinkChildrenRenderers = true;

    public float delay;
    public float duration = 0.2f;

    /// <summary>How long the materials take to get their own colours back.</summary>
    public float endDuration;
    public bool timeScaleIndependent;

    /// <summary>Flickers, each phase lasting <see cref="octave"/> seconds times <see cref="ease"/> at the blink's progress.</summary>
    public bool multipleBlinks;
    public float octave = 0.05f;
    public Curve ease = Curve.Constant(1f);

    public List<Renderer> renderers = [];

    internal string Property => propertyName == "" ? "_Color" : propertyName;

    public override void Execute() => RendererEffectsManager.Execute(this);

    public override FeedbackData Clone()
    {
        var clone = (BlinkData)base.Clone();
        clone.renderers = [];
        return clone;
    }

    /// <summary>Chooses the renderers anew, so <see cref="SetRenderer"/> must come after it.</summary>
    public FeedbackData SetTarget(SceneObject? target)
    {
        if (target.Exists())
        {
            this.target = target;
            renderers = GetRenderers(target);
        }
        return this;
    }

    public FeedbackData SetRenderer(Renderer? renderer) => renderer.Exists() ? SetRenderers([renderer]) : this;

    public FeedbackData SetRenderers(IReadOnlyList<Renderer>? renderers)
    {
        if (renderers is { Count: > 0 })
            this.renderers = [.. renderers];
        return this;
    }

    public FeedbackData SetColor(Color color)
    {
        this.color = color;
        return this;
    }

    private List<Renderer> GetRenderers(SceneObject owner)
    {
        if (RendererEffectsManager.TargetsData.TryGetValue(owner, out var known))
            return [.. known.initialColors.Keys.Select(key => key.Renderer).Distinct()];

        var candidates = owner.FindAllInChildren<Renderer>(includeInactive: true)
            .FindAll(found => rendererName == "" || found.Name == rendererName);
        return rendererName == "" && blinkChildrenRenderers ? candidates : [.. candidates.Take(1)];
    }
}
