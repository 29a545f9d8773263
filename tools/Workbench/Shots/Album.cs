using Engine.Raylib;
using Talonfall.Content;
using Workbench.Driving;

namespace Workbench.Shots;

/// <summary>The folder of pictures, and the one window that they are all taken in.</summary>
public sealed class Album(string folder, (int Width, int Height) size) : IDisposable
{
    private Window? _window;

    public List<string> Pictures { get; } = [];

    public List<string> Problems { get; } = [];

    /// <summary>Plays a new game, from before its launch.</summary>
    public void Play(Action<Driver> story, string language = Localisation.English)
    {
        using var game = new Driver(new AppSettings { Seed = 1, ScreenSize = size, SystemLanguage = language });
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
        var file = Path.Combine(folder, $"{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        _window!.Capture().SavePng(file);
        Pictures.Add(file);
        Problems.AddRange(Proofreader.Faults().Select(fault => $"{name}: {fault}"));
        Console.WriteLine(name);
    }

    public void Dispose() => _window?.Dispose();
}
