/*
 * Lays out a small scene with a guided tour in it: Build yields the world, the manager that holds
 * the steps, and the canvas. Nothing links these objects directly. A target in the world or on the
 * canvas, and a hint, belong to a step through the pair of tour name and step name, so a step that
 * is renamed must be renamed in the manager, its target and its hint alike. The focus circle is an
 * ordinary image over a texture computed here.
 */
using Keel.Tutorials;
using Keel.Tutorials.Focus;

namespace Workbench.Sandboxes;

/// <summary>A tour of three steps: a button to press, a crate to touch, then a corner of the screen to look at for a while.</summary>
public static class TutorialSandbox
{
    /// <summary>
    /// Serves both as the name of the manager's scene object and as the tour name that targets and
    /// hints carry.
    /// </summary>
    public const string Tour = "Tour";

    public static IEnumerable<SceneObject> Build()
    {
        yield return new SceneObject("Clock").With(new PlayClock());
        yield return Stage.Camera(new Vector3(0f, 9f, -12f), new Vector3(35f, 0f, 0f));
        yield return Stage.Sun();
        yield return Stage.Floor(60f, Stage.Sand);
        // The block is 2 on a side and its collider's centre is 1 up, so both span y = 0 to 2 and
        // rest on the floor's surface.
        yield return new SceneObject("Crate").At(2.5f, 0f, 1f)
            .With(new BoxCollider { Size = new Vector3(2f), Center = Vector3.UnitY }, new MeshRenderer { Mesh = Stage.Block(Stage.Rust, new Vector3(2f)) })
            .With(new TutorialTarget
            {
                tutorialName = Tour,
                stepName = "Crate",
                validation = TutorialTarget.ValidationType.Touch,
                touchType = TutorialTarget.TouchType.Down,
                focus = true,
                focusMargin = 40f,
                validateAction = TutorialTarget.ValidateAction.Custom,
                validateEvent = { HideCircle },
            });
        // Press and Crate wait for their targets to be touched. Score has a target for the focus
        // only, without a validation of its own, and passes after its 3 seconds.
        yield return new SceneObject(Tour).With(new TutorialManager
        {
            tutorial =
            [
                new TutorialStep { name = "Press", validation = TutorialManager.ValidationType.Target },
                new TutorialStep { name = "Crate", validation = TutorialManager.ValidationType.Target },
                new TutorialStep { name = "Score", validation = TutorialManager.ValidationType.Duration, duration = 3f },
            ],
        });
        yield return Interface();
    }

    // The last step points at the screen alone.
    private static void HideCircle() => TutorialFocus.SetFocusVisibility(false);

    /// <summary>
    /// The order of the children matters: the overlay follows the panels that it dims, and the
    /// circle and the hints follow the overlay so that they stay clear of it.
    /// </summary>
    private static SceneObject Interface()
    {
        // This one instance is both the component drawn on the Circle object and the image handed
        // to TutorialFocus, so the focus acts on what is seen. It does not catch the pointer, or
        // it would take the presses meant for the button under it.
        var circle = new Image { Sprite = new Sprite(Vignette), Color = new Color(1f, 1f, 1f, 0.8f), CatchesPointer = false };
        return new SceneObject("Canvas", RectTransform.Filling())
        .With(new Canvas(), new CanvasScaler { ReferenceResolution = new Vector2(2436f, 1125f), MinimumSize = new Vector2(2436f, 1370f) }, new PointerRaycaster())
        .Containing(
            Panel("Score", new Vector2(0.88f, 0.9f), new Vector2(420f, 150f), "Score 1 250", Stage.Ink)
                .With(new TutorialTarget { tutorialName = Tour, stepName = "Score", focus = true }),
            Panel("Fire", new Vector2(0.82f, 0.18f), new Vector2(360f, 160f), "FIRE", Stage.Brass)
                .With(new TutorialTarget { tutorialName = Tour, stepName = "Press", validation = TutorialTarget.ValidationType.Touch, focus = true }),
            new SceneObject("Overlay", RectTransform.Filling()).With(new Image { Color = new Color(0.02f, 0.04f, 0.06f, 0.72f) }, new TutorialTouchFocus()),
            new SceneObject("Circle", new RectTransform { SizeDelta = new Vector2(100f) })
                .With(circle, new TutorialFocus { focusCircle = circle }),
            Hint("Press", "Press FIRE to shoot"),
            Hint("Crate", "Touch the crate"),
            Hint("Score", "Your score shows here"));
    }

    /// <summary>Dark all over but for a round hole in the middle, a hundredth of its side across, as the circle focus expects of its image.</summary>
    private static Texture Vignette { get; } = new(1024, 1024, () =>
    {
        var pixels = new Color32[1024 * 1024];
        // A radius in pixels: 1024 * 100 / 4096 / 2 = 12.5, so the hole is 25 pixels across, about
        // a fortieth of the side.
        const float hole = 1024f * 100f / 4096f / 2f;
        for (var y = 0; y < 1024; y++)
            for (var x = 0; x < 1024; x++)
            {
                // Pixels run from 0 to 1023, which puts the middle at 511.5, between two of them,
                // and keeps the hole symmetrical.
                var distance = MathF.Sqrt((x - 511.5f) * (x - 511.5f) + (y - 511.5f) * (y - 511.5f));
                // The edge fades over 3 pixels to avoid a jagged rim: 0 up to a distance of 12.5,
                // a half at 14, and 1 from 15.5 outwards.
                var alpha = Math.Clamp((distance - hole) / 3f, 0f, 1f);
                // Full strength is 200 of 255, so even the darkest part lets some of the scene
                // through; the half at a distance of 14 gives 100.
                pixels[y * 1024 + x] = new Color32(4, 10, 16, (byte)(alpha * 200f));
            }

        return pixels;
    })
    { Name = "Focus Vignette" };

    /// <summary>
    /// With both anchors on one point, the size is the panel's own and does not stretch with the
    /// canvas, while the point moves with it.
    /// </summary>
    private static SceneObject Panel(string name, Vector2 anchor, Vector2 size, string label, Engine.Modelling.Paint paint) =>
        new SceneObject(name, new RectTransform { AnchorMin = anchor, AnchorMax = anchor, SizeDelta = size })
            .With(new Image { Color = new Color(paint.Rgb.X, paint.Rgb.Y, paint.Rgb.Z, 1f) })
            .Containing(new SceneObject("Label", RectTransform.Filling())
                .With(new Text { Value = label, FontSize = 56f, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle }));

    /// <summary>
    /// The step name must match a step of the manager, since the listener knows its moment by it.
    /// The text lets the pointer through to whatever lies beneath.
    /// </summary>
    private static SceneObject Hint(string step, string text) =>
        new SceneObject($"Hint {step}", new RectTransform { AnchorMin = new(0.5f, 0.12f), AnchorMax = new(0.5f, 0.12f), SizeDelta = new(1400f, 120f) })
            .With(new Text { Value = text, FontSize = 64f, HorizontalAlignment = HorizontalAlignment.Center, CatchesPointer = false })
            .With(new TutorialListener { tutorialName = Tour, stepName = step });
}
