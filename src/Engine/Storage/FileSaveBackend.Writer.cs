/*
 * Saves batches on one background thread, so callers of Write only enqueue. StartWriter hands the
 * open database to that thread, which alone uses and disposes it. The thread merges waiting
 * batches into one transaction, holds on to what the disk refused, and refreshes the good copy.
 * StopWriter closes the queue and waits for the thread to finish.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Engine.Storage;

public sealed partial class FileSaveBackend
{
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan GoodCopyInterval = TimeSpan.FromSeconds(30);

    private BlockingCollection<SaveBatch>? _queue;
    private Thread? _writer;

    /// <summary>
    /// Without a running writer, as when another copy holds the claim, the batch is dropped.
    /// </summary>
    public void Write(SaveBatch batch) => _queue?.Add(batch);

    private void StartWriter(SaveDatabase database)
    {
        var queue = _queue = [];
        _writer = new Thread(() => WriteUntilClosed(database, queue)) { Name = "Save writer", IsBackground = true };
        _writer.Start();
    }

    private void StopWriter()
    {
        _queue?.CompleteAdding();
        _writer?.Join();
        (_queue, _writer) = (null, null);
    }

    private void WriteUntilClosed(SaveDatabase database, BlockingCollection<SaveBatch> queue)
    {
        using var _ = database;
        var sinceGoodCopy = Stopwatch.StartNew();
        KeepGoodCopy(database);

        // What the disk refused stays in here and is offered again with the later changes.
        var unwritten = new SaveBatch();
        while (!queue.IsCompleted)
        {
            // With nothing held over, the thread sleeps until a batch arrives or the queue closes;
            // refused changes wake it after a second to try again.
            var patience = unwritten.IsEmpty ? Timeout.InfiniteTimeSpan : RetryInterval;
            for (var taken = queue.TryTake(out var batch, patience); taken; taken = queue.TryTake(out batch))
                unwritten.Append(batch!);
            if (unwritten.IsEmpty || !TryWrite(database, unwritten))
                continue;

            unwritten = new SaveBatch();
            if (sinceGoodCopy.Elapsed >= GoodCopyInterval)
            {
                KeepGoodCopy(database);
                sinceGoodCopy.Restart();
            }
        }

        // Changes refused just before closing get one last attempt here; if it fails, the older
        // good copy stays.
        if (unwritten.IsEmpty || TryWrite(database, unwritten))
            KeepGoodCopy(database);
    }

    private bool TryWrite(SaveDatabase database, SaveBatch batch)
    {
        try
        {
            if (batch.SetsAsideFirst)
                database.CopyTo(NextDamagedName(path));
            // Cleared once the copy exists, so retrying a failed write does not set aside a second
            // one.
            batch.SetsAsideFirst = false;
            database.Write(batch);
            // Notices about recovery stay, since a successful write only ends a disk failure.
            if (_notice == SaveNotice.DiskFailing)
                _notice = SaveNotice.None;
            return true;
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            Fail(error);
            return false;
        }
    }

    private void KeepGoodCopy(SaveDatabase database)
    {
        try
        {
            database.CopyTo(GoodCopyPath);
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            Log.Warning($"SaveStore - Cannot refresh {GoodCopyPath}: {error.Message}");
        }
    }
}
