/*
 * Turns nodes into values of the types that have a written form of their own. ReadValue picks a
 * reader by the target type, and its null tells Read to go on to collections and objects.
 * Gradients, curves and vectors call node.Read again for their parts, so those pass through the
 * whole binder. Text that does not fit is thrown as a DataException with the node's file and line.
 */
using System.Globalization;

namespace Engine.Assets;

internal static partial class DataBinder
{
    /// <summary>Reads the types that have a form of their own; null for any other.</summary>
    private static object? ReadValue(DataNode node, Type type) => type switch
    {
        { IsEnum: true } => ReadEnum(node, type),
        { IsPrimitive: true } => ReadPrimitive(node, type),
        _ when type == typeof(string) => node.AsText(),
        _ when type == typeof(Vector2) => Vector2.Create(ReadNumbers(node, 2)),
        _ when type == typeof(Vector3) => Vector3.Create(ReadNumbers(node, 3)),
        _ when type == typeof(Vector4) => Vector4.Create(ReadNumbers(node, 4)),
        _ when type == typeof(Quaternion) => Quaternion.Euler(node.Read<Vector3>()),
        _ when type == typeof(Color) => ReadColor(node),
        _ when type == typeof(Gradient) => ReadGradient(node),
        _ when type == typeof(Curve) => ReadCurve(node),
        _ when type == typeof(LayerMask) => LayerMask.Of(OneOrMany(node).Select(ReadLayerName)),
        _ => null,
    };

    /// <summary>
    /// A lone value counts as a list of one, so flags and layer masks accept both A and [A, B].
    /// </summary>
    private static IReadOnlyList<DataNode> OneOrMany(DataNode node) => (node as DataList)?.Items ?? [node];

    private static object ReadPrimitive(DataNode node, Type type)
    {
        var text = node.AsText();
        var isReal = type == typeof(float) || type == typeof(double);
        try
        {
            // Without thousands separators, so that "1,5" is a mistake and not fifteen.
            object value = isReal ? double.Parse(text.Replace(".inf", "Infinity"), NumberStyles.Float, CultureInfo.InvariantCulture) : text;
            // Whole numbers are converted from the text itself, so "1.5" for an int is a format
            // error instead of being rounded, and "300" for a byte overflows. Both end in the
            // message below.
            return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw node.Error($"'{text}' is not {(type == typeof(bool) ? "true or false" : isReal ? "a number" : "a whole number in range")}");
        }
    }

    private static object ReadEnum(DataNode node, Type type)
    {
        var members = Enum.GetNames(type);
        var bits = 0L;
        foreach (var item in type.IsDefined(typeof(FlagsAttribute), inherit: false) ? OneOrMany(node) : [node])
        {
            var member = Array.Find(members, name => DataShape.Normalise(name) == DataShape.Normalise(item.AsText()))
                ?? throw item.Unknown(type.Name, item.AsText(), members);
            // Flags combine: members worth 1 and 4 give 5, and an empty list gives 0.
            bits |= Convert.ToInt64(Enum.Parse(type, member));
        }
        return Enum.ToObject(type, bits);
    }

    private static float[] ReadNumbers(DataNode node, int count) =>
        node is DataList list && list.Items.Count == count ? node.Read<float[]>() : throw node.Error($"expected a list of {count} numbers");

    private static Color ReadColor(DataNode node) =>
        Color.TryParse(node.AsText(), out var color) ? color : throw node.Error($"'{node.AsText()}' is not a colour like \"#RRGGBB\"");

    private static Gradient ReadGradient(DataNode node)
    {
        var stops = node.AsList();
        // Plain colours are spread evenly from 0 to 1: three stand at 0, 0.5 and 1. Max keeps a
        // single colour from dividing by zero, which would make its position NaN.
        var spacing = 1f / Math.Max(stops.Count - 1, 1);
        return new Gradient([.. stops.Select((stop, i) => stop is DataList ? stop.Read<(float, Color)>() : (i * spacing, ReadColor(stop)))]);
    }

    /// <summary>
    /// A single key that is not a pair sends the whole list to CurveKey, pairs included. An empty
    /// list passes the All test and goes to Curve.Linear.
    /// </summary>
    private static Curve ReadCurve(DataNode node) => node switch
    {
        DataText => Curve.Constant(node.Read<float>()),
        DataList list when list.Items.All(key => key.AsList().Count == 2) => Curve.Linear(node.Read<(float, float)[]>()),
        _ => new Curve(node.Read<CurveKey[]>()),
    };

    private static string ReadLayerName(DataNode node) =>
        Layers.Names.Contains(node.AsText()) ? node.AsText() : throw node.Unknown("layer", node.AsText(), Layers.Names);
}
