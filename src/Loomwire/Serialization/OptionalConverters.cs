/*
 * Writes values that may be null as a presence flag followed, if there is a value, by a body of
 * fixed size. OptionalConverter<T> handles the flag and the null case, so the delegates of the
 * derived classes only ever see a real value. FloatsConverter<T> builds the body from a component
 * count and an indexer, and the vector and quaternion classes supply the matching constructor call
 * for reading.
 */
using System.Numerics;

namespace Loomwire.Serialization;

/// <summary>A byte that says whether there is a value, and then a body of a fixed size.</summary>
public abstract class OptionalConverter<T>(int bodySize, Action<BytePacker, T> write, Func<BytePacker, T> read) : Converter where T : struct
{
    protected int FullSize => 1 + bodySize;

    public sealed override void Serialize(BytePacker packer, object? data)
    {
        packer.Write(data is not null);
        if (data is not null)
            write(packer, (T)data);
    }

    /// <summary>
    /// A zero flag ends the value, with no body to skip. Any other byte counts as present.
    /// </summary>
    public sealed override object? Deserialize(BytePacker packer) => packer.ReadByte() == 0 ? null : read(packer);

    public override int GetDataSize(object? data) => data is null ? 1 : FullSize;
}

/// <summary>A row of floats. Its size is given in full even for an absent value.</summary>
public abstract class FloatsConverter<T>(int count, Func<T, int, float> component, Func<BytePacker, T> read) : OptionalConverter<T>(
    count * sizeof(float),
    (to, value) =>
    {
        /// <summary>
        /// Components go out from index 0 upwards, and the readers rely on it: C# evaluates
        /// constructor arguments from left to right, so the first float read becomes X.
        /// </summary>
        for (var i = 0; i < count; i++)
            to.Write(component(value, i));
    },
    read) where T : struct
{
    // An upper bound, not an exact count: a Vector3 gives 1 + 3 * 4 = 13 even for null, where
    // Serialize writes only the flag.
    public sealed override int GetDataSize(object? data) => FullSize;
}

/// <summary>A local time crosses the link as an instant, and arrives in the reader's time zone.</summary>
public sealed class DateTimeConverter() : OptionalConverter<DateTime>(
    sizeof(long), (to, value) => to.Write(value.ToBinary()), from => DateTime.FromBinary(from.ReadLong()))
{
    public static Converter Create() => new DateTimeConverter();
}

/// <summary>
/// Ticks are the whole state of a TimeSpan, so the full range survives the trip, negative spans
/// included.
/// </summary>
public sealed class TimeSpanConverter() : OptionalConverter<TimeSpan>(
    sizeof(long), (to, value) => to.Write(value.Ticks), from => new TimeSpan(from.ReadLong()))
{
    public static Converter Create() => new TimeSpanConverter();
}

public sealed class Vector2Converter() : FloatsConverter<Vector2>(
    2, (value, i) => value[i], from => new Vector2(from.ReadFloat(), from.ReadFloat()))
{
    public static Converter Create() => new Vector2Converter();
}

public sealed class Vector3Converter() : FloatsConverter<Vector3>(
    3, (value, i) => value[i], from => new Vector3(from.ReadFloat(), from.ReadFloat(), from.ReadFloat()))
{
    public static Converter Create() => new Vector3Converter();
}

public sealed class Vector4Converter() : FloatsConverter<Vector4>(
    4, (value, i) => value[i], from => new Vector4(from.ReadFloat(), from.ReadFloat(), from.ReadFloat(), from.ReadFloat()))
{
    public static Converter Create() => new Vector4Converter();
}

public sealed class QuaternionConverter() : FloatsConverter<Quaternion>(
    4, (value, i) => value[i], from => new Quaternion(from.ReadFloat(), from.ReadFloat(), from.ReadFloat(), from.ReadFloat()))
{
    public static Converter Create() => new QuaternionConverter();
}
