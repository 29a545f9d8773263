namespace Workbench.Benching;

/// <summary>A measurement went wrong, so its figures would mean nothing.</summary>
public sealed class BenchException(string message) : Exception(message)
{
    public static void ThrowIfErrors(Driving.Driver game)
    {
        if (game.Errors is [var first, ..])
            throw new BenchException($"The game logged an error: {first}");
    }
}
