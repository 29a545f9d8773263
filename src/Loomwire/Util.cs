namespace Loomwire;

/// <summary>The library's one diagnostic output. Never give it a key.</summary>
public static class Util
{
    public static void Log(string message) => Console.WriteLine(message);
}
