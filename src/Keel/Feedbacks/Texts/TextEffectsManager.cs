using Keel.SceneComponents;
using static Keel.Feedbacks.Texts.TextEffectsData;

namespace Keel.Feedbacks.Texts;

/// <summary>Makes a run's text, hidden, and at the end of the frame shows it, animates it and removes it.</summary>
public static partial class TextEffectsManager
{
    /// <summary>In metres, before the effect's scale factor.</summary>
    private const float WorldFontSize = 20f;

    public static void PreExecute(TextEffectsData data)
    {
        if ((data.spawnTemplate ? CopyTemplate(data) : Build(data)) is not var (root, text))
            return;

        (data.transform, data.text) = (root, text);
        if (data.spawnInWorld)
            root.SetGlobalParent($"Texts/{data.feedbackObject?.Name}", spawnInLevelScene: true);
        root.LocalScale *= data.UnitScale * data.scaleFactor;
        Dress(text, data);
        data.SetOffset();
        root.Owner.SetActive(false);
    }

    public static void Execute(TextEffectsData data)
    {
        if (data is { text: { } text, transform: { } root })
            KeelRoutineRunner.Start(SpawnText(data, root, text));
    }

    private static (Transform Root, Text Text)? Build(TextEffectsData data)
    {
        var canvas = data.spawnInWorld ? null : KeelUtilities.GetMasterCanvas();
        if (!data.spawnInWorld && canvas is null)
            return null;

        var text = data.spawnInWorld ? new WorldText { FontSize = WorldFontSize } : new Text();
        (text.Value, text.HorizontalAlignment, text.VerticalAlignment) = (data.myName, HorizontalAlignment.Center, VerticalAlignment.Middle);
        var root = Scenes.Spawn(new SceneObject($"Text {data.myName}", new RectTransform()).With(text)).Transform;
        root.SetParent(canvas?.Transform, keepWorldPose: false);
        return (root, text);
    }

    private static (Transform Root, Text Text)? CopyTemplate(TextEffectsData data)
    {
        if (data.textTemplate.IsMissing())
            return null;

        var copy = EngineObject.Instantiate(data.textTemplate);
        if (copy.FindAllInChildren<Text>().Find(text => text is WorldText == data.spawnInWorld) is { } found)
            return (copy.Transform, found);

        Log.Warning($"The template {data.textTemplate.Name} has no {(data.spawnInWorld ? "world" : "canvas")} text component.");
        EngineObject.Destroy(copy);
        return null;
    }

    private static void Dress(Text text, TextEffectsData data)
    {
        text.Color = data.color;
        text.Font = data.font ?? text.Font;
        text.Material = data.material ?? text.Material;
        (text as WorldText)?.SortingOrder = data.sortingOrder;
        text.Value = data.keelVar?.GetStringValue(data.format) ?? (data.initialText == "" ? text.Value : data.initialText);
    }

    private static Routine SpawnText(TextEffectsData data, Transform root, Text text)
    {
        if (data.delay > 0f)
            yield return Wait.Seconds(data.delay, data.timeScaleIndependent);
        if (root.IsMissing())
            yield break;

        Recycle(data, text);
        text.Value = FormatText(data, text.Value);
        root.Owner.SetActive(true);
        if (data.spawnInWorld && data.faceCamera)
            root.LookAtCamera(data.direction, data.ignoreAxis);
        if (data.setAsTargetChild)
            text.Owner.Add<StaticRotation>();

        yield return SetAnimations(data, root, text);
        RemoveRecycledText(data);
        Remove(data);
    }

    private static string FormatText(TextEffectsData data, string bare) =>
        data.remove.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(data.prefix + bare + data.suffix, (all, cut) => all.Replace(cut, ""));

    private static Sequence SetAnimations(TextEffectsData data, Transform root, Text text)
    {
        var sequence = Tweens.Sequence(root).Unscaled(data.timeScaleIndependent);
        if (data.showAnimationType == AnimationType.Scale)
            sequence.Append(root.ScaleTo(root.LocalScale, data.showDuration).From(Vector3.Zero).WithEase(data.showEase));
        else if (data.showAnimationType == AnimationType.Fade)
            sequence.Append(text.FadeTo(text.Alpha, data.showDuration).From(0f).WithEase(data.showEase));

        if (data.hasMovement)
        {
            var move = root.LocalMoveTo(data.movement, data.movementDuration).Relative().WithDelay(data.movementDelay);
            sequence.Insert(data.waitShowAnimation ? sequence.Duration : 0f, move.WithEase(data.movementEase));
        }

        if (data.hideAnimationType != AnimationType.Instant)
        {
            EasedTween hide = data.hideAnimationType == AnimationType.Scale
                ? root.ScaleTo(0f, data.hideDuration)
                : text.FadeTo(0f, data.hideDuration);
            sequence.Insert(data.hidePrepend ? 0f : sequence.Duration, hide.WithDelay(data.hideDelay).WithEase(data.hideEase));
        }
        return sequence;
    }

    private static void Remove(TextEffectsData data)
    {
        Tweens.Kill(data.transform);
        Tweens.Kill(data.text);
        EngineObject.Destroy(data.transform?.Owner);
    }
}
