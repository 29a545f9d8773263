using Engine.Raylib;
using Talonfall.Content;
using Workbench.Driving;

namespace Workbench.Shots;

/// <summary>The folder of pictures, and the one window that they are all taken in.</summary>
/// <param name="folder">Without one, it opens no window and keeps no picture, but reads each screen for faults all the same.</param>
public sealed class Album(string? folder, (int Width, int Height) size) : IDisposable
{
    private Window? _window;

    public List<string> Pictures { get; } = [];

    /// <summary>The name of each screen looked at, in order, with or without a picture of it.</summary>
    public List<string> Sights { get; } = [];

    public List<string> Problems { get; } = [];

    /// <summary>Plays a new game, from before its launch.</summary>
    public void Play(Action<Driver> story, string language = Localisation.English)
    {
        using var game = new Driver(new AppSettings { Seed = 1, ScreenSize = size, SystemLanguage = language });
        if (folder is not null)
            _window ??= Window.Open("Talonfall", waitForDisplay: false);
        try
        {
            story(game);
        }
        finally
        {
            Problems.AddRange(game.Errors.Select(error => error.ToString()).Distinct());
        }
    }

    /// <summary>Reads names off the game's content, which is there only while a game runs.</summary>
    public List<string> Read(Func<IEnumerable<string>> names)
    {
        List<string> read = [];
        Play(_ =>
        {
            GameContent.Load();
            read.AddRange(names());
        });
        return read;
    }

    /// <param name="name">Its path in the folder, without an extension.</param>
    public void Take(string name)
    {
        if (folder is not null)
        {
            var file = Path.Combine(folder, $"{name}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            _window!.Capture().SavePng(file);
            Pictures.Add(file);
        }

        Sights.Add(name);
        Problems.AddRange(Proofreader.Faults().Concat(Overhangs.Faults()).Select(fault => $"{name}: {fault}"));
        Console.WriteLine(name);
    }

    public void Dispose() => _window?.Dispose();
}
