/*
 * Wraps a save backend and prints a digest of the whole state with a label, once on opening and
 * once for each batch. A batch brings only changes, so a mirror in memory, filled by Open, holds
 * the full state. KillCommand reads the lines to judge what a killed game left behind.
 */
using System.Security.Cryptography;
using System.Text;

namespace Workbench.Attacks;

/// <summary>Prints a line for the state after each frame that saves, before the disk hears of it.</summary>
internal sealed class LedgerBackend(ISaveBackend disk) : ISaveBackend
{
    public const string Claim = "claim", Upgrade = "upgrade", Other = "other", PaymentAlone = "payment-alone";

    private readonly MemorySaveBackend _mirror = new();

    public SaveNotice Notice => disk.Notice;

    private int Credits => _mirror.Open().TryGetValue("KeelVarcredits", out var stored) ? Json.Read<int>(stored.Json) : 0;

    /// <summary>
    /// Sorting by key makes the digest independent of the order in which a dictionary lists its
    /// entries.
    /// </summary>
    public static string Digest(IReadOnlyDictionary<string, StoredValue> values) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', values.OrderBy(pair => pair.Key, StringComparer.Ordinal)))));

    public IReadOnlyDictionary<string, StoredValue> Open()
    {
        var values = disk.Open();
        var batch = new SaveBatch();
        foreach (var (key, value) in values)
            batch.Changes[key] = value;
        _mirror.Write(batch);
        Console.WriteLine($"{Digest(values)} {Other}");
        return values;
    }

    public void Write(SaveBatch batch)
    {
        var before = Credits;
        _mirror.Write(batch);
        var hasGoods = Credits != before && batch.Changes.Keys.Any(key => Game.Data.weaponData.Exists(weapon => weapon.LevelKey == key));
        // Credits from 500 to 300 are an Upgrade with a weapon's level in the batch and
        // PaymentAlone without; from 300 to 500 they are Other with one and a Claim without.
        var deed = Credits > before ? (hasGoods ? Other : Claim) : Credits == before ? Other : hasGoods ? Upgrade : PaymentAlone;
        // In the reverse order, a kill between the two steps could leave a state on disk that no
        // line names.
        Console.WriteLine($"{Digest(_mirror.Open())} {deed}");
        disk.Write(batch);
    }

    public void Close() => disk.Close();
}
