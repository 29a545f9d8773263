namespace Engine.Interface;

/// <summary>Works the mouse for a pilot or a test, through the same input state as a player. It acts in the next frame.</summary>
public static class PointerDriver
{
    public static Vector2 CenterOf(SceneElement element)
    {
        // A screen shown in this very frame has not been laid out yet.
        Canvases.Refresh();
        return ((RectTransform)element.Transform).ScreenRect.Center;
    }

    /// <summary>Whether a click on the element's middle would land on it, and not beside the screen or on something above.</summary>
    public static bool CanReach(SceneElement element) =>
        Screen.SafeArea.Contains(CenterOf(element)) && HitTest.At(CenterOf(element))?.Transform.IsWithin(element.Transform) == true;

    public static void Click(SceneElement element) => Click(CenterOf(element));

    public static void Click(Vector2 point)
    {
        Input.MoveMouse(point);
        Input.Press(Key.MouseLeft);
        Input.Release(Key.MouseLeft);
    }
}
