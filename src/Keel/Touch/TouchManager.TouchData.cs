/*
 * Holds what is known of one finger between frames, along with callbacks for that finger alone.
 * The touch manager fills it in as a touch begins and moves, and clears it once the touch has
 * ended and its last values have been published.
 */
namespace Keel.Touch;

public sealed partial class TouchManager
{
    /// <summary>One finger. Screen positions are pixels, viewport ones 0 to 1, and normalized ones screen widths on both axes.</summary>
    public sealed class TouchData(int touchIndex)
    {
        public readonly int touchIndex = touchIndex;
        public Action? OnTouchDown;
        public Action? OnTouchMoved;
        public Action? OnTouchUp;
        public bool touchDown;
        public SceneObject? blockingUIElement;
        public Vector2 screenInitialPosition;
        public Vector2 screenPosition;
        public Vector2 viewportInitialPosition;
        public Vector2 viewportPosition;
        public Vector2 normalizedInitialPosition;
        public Vector2 normalizedPosition;
        public Vector2 deltaPosition;

        /// <summary>In viewport units, whatever its name says.</summary>
        public Vector2 screenDeltaPosition;
        public Vector2 lastViewportPosition;

        public bool isInitialTouchOverUI => blockingUIElement is not null;

        public override string ToString() => $"Touch {touchIndex}";

        /// <summary>
        /// The callbacks are kept, so subscribers carry over to the next touch. The down flag is
        /// left alone too: the manager lowers it before calling this.
        /// </summary>
        internal void Clear()
        {
            blockingUIElement = null;
            screenInitialPosition = viewportInitialPosition = normalizedInitialPosition = Vector2.Zero;
            screenPosition = viewportPosition = normalizedPosition = Vector2.Zero;
            deltaPosition = screenDeltaPosition = lastViewportPosition = Vector2.Zero;
        }
    }
}
