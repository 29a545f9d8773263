namespace Loomwire.Buffers;

/// <summary>Keeps arrays in queues by length, in steps of eight. A full queue lets further arrays go.</summary>
internal sealed class SimpleArrayPool<T>(int maxArrayLength, int maxArraysPerBucket) : ArrayPool<T>
{
    private const int Step = 8;

    private readonly Queue<T[]>?[] _buckets = new Queue<T[]>?[BucketOf(maxArrayLength) + 1];
    private readonly Lock _lock = new();

    public override T[]? Rent(int minimumLength)
    {
        if (minimumLength > maxArrayLength)
            return null;

        var index = BucketOf(minimumLength);
        lock (_lock)
        {
            if (_buckets[index] is { Count: > 0 } bucket)
                return bucket.Dequeue();
        }

        return new T[index * Step];
    }

    public override void Return(T[] array, bool clearArray = false)
    {
        if (clearArray)
            Array.Clear(array);

        lock (_lock)
        {
            var bucket = _buckets[BucketOf(array.Length)] ??= [];
            if (bucket.Count < maxArraysPerBucket)
                bucket.Enqueue(array);
        }
    }

    private static int BucketOf(int length) => (length + Step - 1) / Step;
}
