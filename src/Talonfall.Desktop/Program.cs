using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Talonfall.Content;
using Talonfall.Desktop;

return Options.Parse(args, Play);

static int Play(Options options)
{
    // The runtime notes what a launch compiles, and at the next one compiles it ahead on another core.
    ProfileOptimization.SetProfileRoot(options.DataFolder);
    ProfileOptimization.StartProfile("start-up.profile");

    using var log = new LogOutput(options.DataFolder);
    try
    {
        App.Start(new AppSettings
        {
            Identifier = "talonfall",
            Version = typeof(Options).Assembly.GetName().Version!.ToString(3),
            DataFolder = options.DataFolder,
            Seed = options.Seed,
            ScreenSize = options.Size,
            SystemLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
        });
        WarmUp.Begin();
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var window = Window.Open("Talonfall");
        using var sound = options.Mute ? null : SoundDevice.Open();
        GameContent.Load();
        WarmUp.PaintLandscapeAhead();
        GameContent.Launch();
        window.Run();
        return 0;
    }
    catch (Exception exception)
    {
        // Left unhandled, an exception would dump core.
        Console.Error.WriteLine(exception is WindowException ? exception.Message : $"Talonfall has stopped: {exception}");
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
    context.Cancel = !App.QuitRequested;
    App.Quit();
});
