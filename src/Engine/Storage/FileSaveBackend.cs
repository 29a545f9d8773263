using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>Keeps a save in a SQLite file, written on a thread of its own, with a last good copy beside it.</summary>
public sealed partial class FileSaveBackend(string path) : ISaveBackend
{
    private FileStream? _claim;
    private volatile SaveNotice _notice;

    public SaveNotice Notice => _notice;

    private string GoodCopyPath => path + ".good";

    public IReadOnlyDictionary<string, StoredValue> Open()
    {
        _notice = SaveNotice.None;
        Dictionary<string, StoredValue>? values = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            values = File.Exists(path) ? SaveDatabase.Read(path) : [];
            if (TryClaim())
            {
                values ??= Recover();
                StartWriter(SaveDatabase.OpenForWriting(path));
            }
            else
            {
                _notice = SaveNotice.InUseByAnotherCopy;
            }
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            // No writer runs from here on: a fresh game must not be saved over progress that could not be read.
            Fail(error);
        }
        return values ?? [];
    }

    public void Close()
    {
        StopWriter();
        _claim?.Dispose();
        _claim = null;
    }

    private static bool IsDiskFault(Exception error) => error is IOException or UnauthorizedAccessException or SqliteException;

    /// <summary>The system drops the claim when the process ends, however it ends.</summary>
    private bool TryClaim()
    {
        var claimPath = path + ".lock";
        try
        {
            _claim = new FileStream(claimPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (IOException) when (File.Exists(claimPath))
        {
            return false;
        }
    }

    private Dictionary<string, StoredValue> Recover()
    {
        var values = File.Exists(GoodCopyPath) ? SaveDatabase.Read(GoodCopyPath) : null;
        SetAside(path);
        if (values is null)
        {
            if (File.Exists(GoodCopyPath))
                SetAside(GoodCopyPath);
            File.Delete(path);
            _notice = SaveNotice.StartedOver;
            return [];
        }

        // The damaged file stays in place until this last step, so a crash on the way only repeats the recovery.
        File.Copy(GoodCopyPath, path + ".tmp", overwrite: true);
        File.Move(path + ".tmp", path, overwrite: true);
        _notice = SaveNotice.RestoredFromCopy;
        return values;
    }

    private static string NextDamagedName(string file)
    {
        var number = 1;
        while (File.Exists($"{file}.damaged-{number}"))
            number++;
        return $"{file}.damaged-{number}";
    }

    private static void SetAside(string file)
    {
        var aside = NextDamagedName(file);
        File.Copy(file, aside);
        foreach (var companion in new[] { "-wal", "-shm", "-journal" }.Where(suffix => File.Exists(file + suffix)))
            File.Move(file + companion, aside + companion, overwrite: true);
        Log.Warning($"SaveStore - {file} is damaged and was set aside as {aside}");
    }

    private void Fail(Exception error)
    {
        if (_notice != SaveNotice.DiskFailing)
            Log.Warning($"SaveStore - Cannot save to {path}: {error.Message}");
        _notice = SaveNotice.DiskFailing;
    }
}
