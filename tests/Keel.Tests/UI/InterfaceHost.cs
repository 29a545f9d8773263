using Keel.UI.Themes;
using Keel.UI.Views;

namespace Keel.Tests.UI;

/// <summary>The framework with its theme, a root canvas of one unit per pixel, and a mouse.</summary>
public sealed class InterfaceHost : KeelHost
{
    public InterfaceHost(AppSettings? settings = null) : base(settings)
    {
        Data.UITheme = UITheme.Load();
        Data.referenceResolution = Screen.Size;
    }

    public static Vector2 Centre => Screen.Size / 2f;

    /// <summary>A rect of 200 by 100 in the middle of its parent.</summary>
    public static SceneObject Box(string name, params Component[] components) =>
        new SceneObject(name, new RectTransform { SizeDelta = new Vector2(200f, 100f) }).With(components);

    public void Show(params SceneObject[] elements)
    {
        Spawn(Box("Canvas", new Canvas(), new UICanvas()).Containing(elements));
        Step();
    }

    public void Press(Vector2 point)
    {
        Input.MoveMouse(point);
        Input.Press(Key.MouseLeft);
        Step();
    }

    public void DragBy(Vector2 step, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Input.MoveMouse(Input.MousePosition + step);
            Step();
        }
    }

    public void Release()
    {
        Input.Release(Key.MouseLeft);
        Step();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }
}
