/*
 * Runs the program from the command line to its exit code. Options.Parse calls Play, which opens
 * the log, starts the app, opens window and sound, loads the content and launches the game or the
 * LAN scene; window.Run then holds until the end. The code is 0 after an ordinary end and 1 after
 * a failure. On leaving the try block, sound, window and signal handlers are disposed in that
 * order, and App.Stop comes after them.
 */
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Talonfall.Content;
using Talonfall.Content.Stages;
using Talonfall.Desktop;
using Talonfall.Settings;

return Options.Parse(args, Play);

static int Play(Options options)
{
    // The runtime notes what a launch compiles, and at the next one compiles it ahead on another core.
    ProfileOptimization.SetProfileRoot(options.DataFolder);
    // Does nothing unless the profile root has been set first.
    ProfileOptimization.StartProfile("start-up.profile");

    var version = typeof(Options).Assembly.GetName().Version!.ToString(3);
    // Declared outside the try block, so it is still open when the catch blocks and App.Stop run.
    using var log = new LogOutput(options.DataFolder, consoleLevel: null);
    Log.Info($"Talonfall {version} on {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}, seed {options.Seed}");
    log.FirstErrorWritten += () =>
    {
        Console.Error.WriteLine($"Talonfall {version} met an unexpected error. The details are in {log.Folder}");
        // An error can be logged on another thread, so the notice on screen is posted to the main
        // one.
        App.MainThread.Post(() => UISaveNotice.TellOfError(log.Folder!));
    };
    // Notes exceptions on other threads, which the catch blocks below never see. It does not keep
    // the process alive.
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"{crash.ExceptionObject}");
    try
    {
        App.Start(new AppSettings
        {
            Identifier = "talonfall",
            Version = version,
            DataFolder = options.DataFolder,
            Seed = options.Seed,
            ScreenSize = options.Size,
            SystemLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
        });
        WarmUp.Begin();
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var window = Window.Open("Talonfall");
        window.SetIcon(Texture.FromSvg(DataFiles.ReadText("art/emblem.svg"), 64, 64));
        // A using declaration accepts null, so a muted game needs no path of its own.
        using var sound = options.Mute ? null : SoundDevice.Open();
        GameContent.Load();
        WarmUp.PaintLandscapeAhead();
        if (options.Lan)
            Scenes.Load(LanScene.Path);
        else
            GameContent.Launch();
        window.Run();
        return 0;
    }
    catch (WindowException noWindow)
    {
        Console.Error.WriteLine(noWindow.Message);
        return 1;
    }
    catch (Exception exception)
    {
        // Left unhandled, an exception would dump core.
        Log.Exception(exception);
        Console.Error.WriteLine($"Talonfall has stopped: {exception.Message}");
        return 1;
    }
    finally
    {
        App.Stop();
    }
}

// Ends as closing the window does, with the save written. A second signal is not held back, in case the game hangs.
static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
{
    // Read before Quit is called: the first signal finds no request and is held back, the second
    // finds one and ends the process. In the other order the first would already kill the game.
    context.Cancel = !App.QuitRequested;
    App.Quit();
});
