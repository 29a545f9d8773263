namespace Loomwire.Buffers;

/// <summary>Lends arrays to any thread. What a rented array holds is whatever its last user left.</summary>
public abstract class ArrayPool<T>
{
    public static ArrayPool<T> Create(int maxArrayLength = 4098, int maxArraysPerBucket = 256) =>
        new SimpleArrayPool<T>(maxArrayLength, maxArraysPerBucket);

    /// <summary>None for a length above the pool's maximum: the caller then makes an array of its own, and does not return it.</summary>
    public abstract T[]? Rent(int minimumLength);

    /// <summary>Takes back, once, an array that this pool handed out.</summary>
    public abstract void Return(T[] array, bool clearArray = false);
}
