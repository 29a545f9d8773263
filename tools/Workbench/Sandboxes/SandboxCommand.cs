/*
 * Starts the app, opens a window on the chosen sandbox and runs it until the window is done. The
 * app must start before the window opens and stop after it is disposed, which the using inside the
 * try ensures. The exit code is 1 when no window can be had.
 */
using System.CommandLine;
using Engine.Raylib;

namespace Workbench.Sandboxes;

/// <summary><c>sandbox NAME</c>: opens one of the sandboxes in the window, to watch and play with.</summary>
public static class SandboxCommand
{
    public static Command Create()
    {
        // Names outside the table are turned down by the parser, so Sandboxes.Open gets only
        // scenes that it defines.
        var name = new Argument<string>("NAME") { Description = "Which sandbox." }.AcceptOnlyFromAmong([.. Sandboxes.All.Keys]);
        var command = new Command("sandbox", "Opens a scene that shows one part of the gameplay template at work.") { name };
        command.SetAction(given =>
        {
            App.Start(new AppSettings { Save = new MemorySaveBackend(), Seed = 1 });
            try
            {
                using var window = Window.Open($"Talonfall sandbox: {given.GetValue(name)}");
                Sandboxes.Open(given.GetValue(name)!);
                window.Run();
                return 0;
            }
            catch (WindowException noWindow)
            {
                Console.Error.WriteLine(noWindow.Message);
                return 1;
            }
            finally
            {
                App.Stop();
            }
        });
        return command;
    }
}
