namespace Keel.Debugging;

/// <summary>
/// This installation's id, made at random the first time it is asked for and kept in the data folder. It is no hardware id, and
/// says nothing of the machine.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    private static string? _id;

    static DeviceId() => Statics.OnReset(() => _id = null);

    public static string Current => _id ??= LoadOrMake();

    private static string LoadOrMake()
    {
        if (App.Settings.DataFolder is not { } folder)
            return Make();

        var path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept && Guid.TryParse(kept, out _))
                return kept;

            var made = Make();
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"DeviceId - The id cannot be kept: {error.Message}");
            return Make();
        }
    }

    private static string Make() => Guid.NewGuid().ToString("N");
}
