/*
 * Turns the command line into an Options record and starts the game with it. Parse declares the
 * options with their own parsers and checks, and ties play to the command's action, so play runs
 * only if parsing found no error. Of several mistakes only the first is printed, to the error
 * stream, and the exit code is then 2.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Talonfall.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataFolder, (int Width, int Height) Size, int Seed, bool Mute, bool Lan)
{
    private const int UsageError = 2;

    /// <summary>Plays with the options given, prints the help, or prints one line about a mistake. Returns the exit code.</summary>
    public static int Parse(string[] args, Func<Options, int> play)
    {
        var folder = new Option<string>("--data-dir")
        {
            Description = "Where saves and logs are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var size = new Option<(int, int)?>("--size")
        {
            // The default is written out by hand because the parser knows of none: the action
            // below fills in 1280x720 when the value is null. Change both together.
            Description = "The window's size. [default: 1280x720]",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        // Nullable, so that a seed of 0 is told apart from no seed, for which the action draws a
        // random one.
        var seed = new Option<int?>("--seed")
        {
            Description = "Starts the random numbers from a fixed seed.",
            HelpName = "N",
            CustomParser = ParseSeed,
        };
        var mute = new Option<bool>("--mute") { Description = "Plays without sound." };
        var lan = new Option<bool>("--lan") { Description = "Opens the client of the desktop tool in place of the game. For a trusted network." };
        folder.Validators.Add(result =>
        {
            // A folder that does not exist yet passes; a path that names an existing file does
            // not.
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()) || File.Exists(result.GetValueOrDefault<string>()))
                result.AddError("--data-dir needs the path of a folder.");
        });

        var command = new RootCommand("Talonfall: you are the gunner of an aircraft that circles a battlefield.") { folder, size, seed, mute, lan };
        // The folder is made absolute at once, so a later change of the working directory cannot
        // move it.
        command.SetAction(given => play(new Options(
            Path.GetFullPath(given.GetValue(folder)!),
            given.GetValue(size) ?? (1280, 720),
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(mute),
            given.GetValue(lan))));

        var parsed = command.Parse(args);
        // A null timeout turns off the library's own handling of termination signals, which leaves
        // them to the handlers that play registers.
        if (parsed.Errors.Count == 0)
            return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });

        Console.Error.WriteLine($"{parsed.Errors[0].Message} See --help.");
        return UsageError;
    }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet. Without it the result
    /// would be empty there, and the data would land in the working directory.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Talonfall");

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (Screen.ParseSize(text) is { } size)
            return size;

        // The error is what stops the run. Null by itself would read as a missing option and bring
        // the default size.
        result.AddError($"--size needs a size from {Screen.SizeRange}, not '{text}'.");
        return null;
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        var seed = Number(result.Tokens[0].Value);
        if (seed is null)
            result.AddError($"--seed needs a whole number, not '{result.Tokens[0].Value}'.");
        return seed;
    }

    /// <summary>
    /// Words and numbers beyond the range of int both give null: "-7" is -7, while "3000000000" is
    /// refused.
    /// </summary>
    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
