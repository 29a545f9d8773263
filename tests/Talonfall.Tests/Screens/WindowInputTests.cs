/*
 * Works the widget sheet in a real window on a virtual display, with mouse and keyboard commands
 * sent from outside the game. The test's Play routine runs inside window.Run, which returns once
 * App.Quit is called, and only then are the totals checked. Each command is followed by a wait for
 * its effect, because the window sees the input some frames later.
 */
using Engine.Raylib;
using Keel.UI.Views;

namespace Talonfall.Tests.Screens;

public class WindowInputTests
{
    /// <summary>
    /// Both the window's title and the search term of the commands, where it stands unquoted and so
    /// must stay one word.
    /// </summary>
    private const string Title = "Widgets";
    private const float Patience = 10f;

    [Fact]
    public void A_real_mouse_and_keyboard_work_the_widgets_before_and_after_a_resize()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // Disposal runs in reverse order, so the window closes while its display still exists.
        using var screen = new VirtualScreen();
        using var host = new GameHost();
        using var window = Window.Open(Title, waitForDisplay: false);
        var (sheet, clicks) = (new WidgetSheet(), 0);
        sheet.Claim.Clicked.AddListener(() => clicks++);
        host.Spawn(sheet.Root);
        UIView.Show(WidgetSheet.ViewName);

        sheet.Root.Get<Canvas>().StartRoutine(Play());
        window.Run();

        // Two rounds of UseWidgets give two clicks and "ab1" typed twice.
        Assert.Equal((2, "ab1ab1", 800), (clicks, sheet.CallSign.Value, Screen.Width));

        Routine Play()
        {
            yield return Wait.For(UseWidgets());
            screen.Do($"search --name {Title} windowsize 800 600");
            yield return Until("the resize", () => Screen.Width == 800);
            yield return Wait.For(UseWidgets());
            App.Quit();
        }

        Routine UseWidgets()
        {
            yield return Wait.EndOfFrame;
            // The second round starts from what the first left, so success is measured against
            // these values and not against zero.
            var (clicksBefore, letters, place) = (clicks, sheet.CallSign.Value.Length, sheet.Events.NormalizedPosition.Y);
            screen.Do($"{MoveTo(sheet.Claim)} click 1");
            yield return Until("the click", () => clicks > clicksBefore);

            screen.Do($"{MoveTo(sheet.Events)} mousedown 1");
            yield return Until("the press", () => Input.IsHeld(Key.MouseLeft));
            screen.Do("mousemove_relative -- 0 -60 mouseup 1");
            yield return Until("the scroll", () => sheet.Events.NormalizedPosition.Y < place - 0.02f);

            screen.Do($"{MoveTo(sheet.CallSign)} click 1");
            yield return Until("the focus", () => sheet.CallSign.IsFocused);
            screen.Do("type ab1");
            yield return Until("the letters", () => sheet.CallSign.Value.Length == letters + 3);
        }
    }

    private static string MoveTo(SceneElement element)
    {
        // Points count up from the bottom and the command counts down from the top: in a height of
        // 600, a Y of 200 becomes 400.
        var point = PointerDriver.CenterOf(element);
        return $"search --name {Title} mousemove --window %1 {(int)point.X} {Screen.Height - (int)point.Y}";
    }

    private static Wait Until(string what, Func<bool> condition)
    {
        var deadline = Time.RealNow + Patience;
        // The condition is tried first, so GiveUp runs only when it still fails past the deadline.
        // Its true ends the wait, and the quit lets the test reach its assertion.
        return Wait.Until(() => condition() || (Time.RealNow > deadline && GiveUp()));

        bool GiveUp()
        {
            Log.Error($"The window never saw {what}.");
            App.Quit();
            return true;
        }
    }
}
