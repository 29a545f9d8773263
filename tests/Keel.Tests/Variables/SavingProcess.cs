namespace Keel.Tests.Variables;

/// <summary>A game in a process of its own that wins a level every frame, and prints how many it has won.</summary>
public static class SavingProcess
{
    /// <param name="args">The data folder and the number of frames.</param>
    public static void Main(string[] args)
    {
        using var game = new KeelHost(new AppSettings { DataFolder = args[0] });
        for (var frames = int.Parse(args[1]); frames > 0; frames--)
        {
            game.Data.winCount.value++;
            game.Data.levelNumber.value++;
            game.Step();
            Console.WriteLine(game.Data.winCount.value);
        }
    }
}
