using System.Buffers;

namespace Loomwire.Transport;

/// <summary>Writes to a stream from a worker, in the order of the calls. What is sent during one write leaves together in the next.</summary>
internal sealed class Outbox(Stream stream)
{
    private const int BatchSize = 32 * 1024;

    private readonly Queue<Batch> _waiting = [];
    private Batch? _open;
    private bool _isWriting;

    public Task Send(ReadOnlySpan<byte> frame)
    {
        lock (_waiting)
        {
            if (_open is null || _open.Length + frame.Length > _open.Bytes.Length)
                _waiting.Enqueue(_open = new Batch(ArrayPool<byte>.Shared.Rent(Math.Max(BatchSize, frame.Length))));

            frame.CopyTo(_open.Bytes.AsSpan(_open.Length));
            _open.Length += frame.Length;
            if (!_isWriting)
                _ = Task.Run(WriteAll);
            _isWriting = true;
            return _open.Task;
        }
    }

    private async Task WriteAll()
    {
        while (Next() is { } batch)
        {
            try
            {
                await stream.WriteAsync(batch.Bytes.AsMemory(0, batch.Length));
                ArrayPool<byte>.Shared.Return(batch.Bytes);
                batch.SetResult();
            }
            catch (Exception error)
            {
                batch.SetException(error);
            }
        }
    }

    private Batch? Next()
    {
        lock (_waiting)
        {
            _isWriting = _waiting.TryDequeue(out var batch);
            if (batch == _open)
                _open = null;
            return batch;
        }
    }

    // Whoever waits for a batch must not hold up the next.
    private sealed class Batch(byte[] bytes) : TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        public byte[] Bytes => bytes;

        public int Length { get; set; }
    }
}
