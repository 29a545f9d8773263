/*
 * Splits what a run can hand to its effects into one small interface per kind of value. A setter
 * of the run calls the effects that implement the matching interface and passes over the others
 * without an error.
 */
namespace Keel.Feedbacks;

// What an effect implements to be reached by the run's setters. Each operation returns the effect.
public sealed partial class FeedbackRuntimeObject
{
    public interface IFeedbackTarget
    {
        /// <summary>
        /// The run writes the target into the returned effect afterwards, so that effect's field
        /// ends up with the given value even when it is null.
        /// </summary>
        FeedbackData SetTarget(SceneObject? target);
    }

    public interface IFeedbackRenderer
    {
        FeedbackData SetRenderer(Renderer? renderer);

        FeedbackData SetRenderers(IReadOnlyList<Renderer>? renderers);
    }

    public interface IFeedbackPosition
    {
        FeedbackData SetPosition(Vector3 position);
    }

    public interface IFeedbackRotation
    {
        FeedbackData SetRotation(Quaternion rotation);
    }

    public interface IFeedbackColor
    {
        FeedbackData SetColor(Color color);
    }

    public interface IFeedbackParent
    {
        FeedbackData SetParent(Transform? parent);
    }

    public interface IFeedbackScale
    {
        FeedbackData SetScale(Vector3 scale);

        FeedbackData SetScale(float scale);
    }

    public interface IFeedbackText
    {
        FeedbackData SetText(string text);
    }
}
