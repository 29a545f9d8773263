/*
 * Records, on construction, the values that a step's type says it will change, so that they can be
 * put back later. Each value goes into one list as a write-back action beside the component it
 * belongs to: pose first, then the look of each component, then colours, then the camera. Restore
 * runs the list in that order and removes nothing from it, so it can be called again.
 */
namespace Keel.TweenSequences;

/// <summary>What one step is going to change on its object, as it was before the first run.</summary>
public sealed class TweenSequenceInitialState
{
    private readonly List<(Component Holder, Action PutBack)> _values = [];

    internal TweenSequenceInitialState(TweenSequenceData step, SceneObject target)
    {
        SavePose(step, target.Transform);
        foreach (var component in target.Components)
            SaveLook(step, component);
        // A Fade counts as a colour step too, so SaveLook above keeps a CanvasGroup's alpha and
        // this keeps the whole colour of the coloured components.
        if (step.IsTweeningColor)
            SaveColor(step, target);

        if (step.IsTweeningCamera && target.Find<Camera>() is { } camera)
            SaveCamera(step, camera);
    }

    internal void Restore()
    {
        foreach (var (holder, putBack) in _values)
        {
            // A component destroyed in the meantime is passed over, and the rest are still put
            // back.
            if (holder.Exists())
                putBack();
        }
    }

    private void SavePose(TweenSequenceData step, Transform transform)
    {
        if (step.IsTweeningPosition)
        {
            Save(transform, transform.LocalPosition, value => transform.LocalPosition = value);
        }
        else if (step.IsTweeningRotation)
        {
            Save(transform, transform.LocalRotation, value => transform.LocalRotation = value);
        }
        else if (step.IsTweeningScale)
        {
            Save(transform, transform.LocalScale, value => transform.LocalScale = value);
        }
    }

    private void SaveLook(TweenSequenceData step, Component component)
    {
        switch (component)
        {
            // Comes after the local position in the list, so on restoring the anchored position is
            // written last.
            case RectTransform rect when step.IsTweeningPosition:
                Save(rect, rect.AnchoredPosition, value => rect.AnchoredPosition = value);
                break;
            case RectTransform rect when step.IsTweeningRectTransform:
                Save(rect, rect.SizeDelta, value => rect.SizeDelta = value);
                break;
            case Text text when step.IsTweeningText:
                Save(text, text.Value, value => text.Value = value);
                break;
            case CanvasGroup group when step.IsTweeningColor:
                Save(group, group.Alpha, value => group.Alpha = value);
                break;
        }
    }

    // One colour for the whole object: the last present in the order below, written back to all of them.
    private void SaveColor(TweenSequenceData step, SceneObject target)
    {
        var coloured = target.FindAll<Component>().Where(component => step.ColorOf(component) is not null).OrderBy(ColorRank).ToList();
        if (coloured.Count == 0)
            return;

        // With a SpriteRenderer (rank 2) and a Text (rank 4), the Text sorts last, and its colour
        // is what both get back.
        var color = step.ColorOf(coloured[^1])!.Value.Get();
        foreach (var component in coloured)
            Save(component, color, step.ColorOf(component)!.Value.Set);

        // Text is itself a Graphic, so it is matched before the wider type to get the higher rank.
        static int ColorRank(Component component) => component switch
        {
            Light => 1,
            SpriteRenderer => 2,
            Text => 4,
            Graphic => 3,
            _ => 0,
        };
    }

    private void SaveCamera(TweenSequenceData step, Camera camera)
    {
        Save(camera, (camera.BackgroundColor, camera.FieldOfView, camera.OrthographicSize, camera.Viewport),
            value => (camera.BackgroundColor, camera.FieldOfView, camera.OrthographicSize, camera.Viewport) = value);

        // An aspect that has been written no longer follows the window.
        if (step.animationType == AnimationType.CameraAspect)
            Save(camera, camera.Aspect, value => camera.Aspect = value);
    }

    /// <summary>
    /// The value is captured now, so later changes to the component do not alter what is written
    /// back.
    /// </summary>
    private void Save<T>(Component holder, T value, Action<T> set) => _values.Add((holder, () => set(value)));
}
