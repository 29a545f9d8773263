using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;

namespace Loomwire.Serialization;

public delegate Converter ConverterFactory();

/// <summary>Chooses how a type becomes bytes. Any thread may use it, and the default factories are there before anything is added or removed.</summary>
public static class DataSerializer
{
    private static readonly ConcurrentDictionary<Type, Converter> Converters = [];

    private static readonly ConcurrentDictionary<Type, ConverterFactory> Factories = new()
    {
        [typeof(bool)] = BoolConverter.Create,
        [typeof(char)] = CharConverter.Create,
        [typeof(sbyte)] = SByteConverter.Create,
        [typeof(byte)] = ByteConverter.Create,
        [typeof(short)] = ShortConverter.Create,
        [typeof(ushort)] = UShortConverter.Create,
        [typeof(int)] = IntConverter.Create,
        [typeof(uint)] = UIntConverter.Create,
        [typeof(long)] = LongConverter.Create,
        [typeof(ulong)] = ULongConverter.Create,
        [typeof(float)] = FloatConverter.Create,
        [typeof(double)] = DoubleConverter.Create,
        [typeof(string)] = StringUtf8Converter.Create,
        [typeof(DateTime)] = DateTimeConverter.Create,
        [typeof(TimeSpan)] = TimeSpanConverter.Create,
        [typeof(byte[])] = ByteArrayConverter.Create,
        [typeof(Vector2)] = Vector2Converter.Create,
        [typeof(Vector3)] = Vector3Converter.Create,
        [typeof(Vector4)] = Vector4Converter.Create,
        [typeof(Quaternion)] = QuaternionConverter.Create,
    };

    /// <summary>A new converter, with those of all the types inside it.</summary>
    /// <exception cref="InvalidDataException">One of the types is not supported.</exception>
    public static Converter GetConverter(Type type) =>
        Factories.TryGetValue(type, out var factory) || (type.IsEnum && Factories.TryGetValue(type.GetEnumUnderlyingType(), out factory)) ? factory()
        : type.IsArray ? new ArrayConverter(type)
        : type.IsAssignableTo(typeof(IList)) ? new IListConverter(type)
        : type.IsAssignableTo(typeof(IDictionary)) ? new IDictionaryConverter(type)
        : new ClassConverter(type);

    public static void Serialize<T>(BytePacker packer, T value) => Converters.GetOrAdd(typeof(T), GetConverter).Serialize(packer, value);

    public static T? Deserialize<T>(BytePacker packer) => (T?)Converters.GetOrAdd(typeof(T), GetConverter).Deserialize(packer);

    /// <summary>A factory that is already there stays: remove it first.</summary>
    public static void AddConverterConstructor(Type type, ConverterFactory factory) => Factories.TryAdd(type, factory);

    public static void RemoveConverterConstructor(Type type) => Factories.TryRemove(type, out _);
}
