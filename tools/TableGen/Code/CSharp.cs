using TableGen.Schema;

namespace TableGen.Code;

/// <summary>How the generated code names a field's type and reads it from the buffer.</summary>
internal static class CSharp
{
    public static string TypeOf(FieldType type) => type.Kind switch
    {
        FieldKind.Int => "int",
        FieldKind.Float => "float",
        FieldKind.Bool => "bool",
        FieldKind.String => "string",
        FieldKind.Vector2 => "Vector2",
        FieldKind.List or FieldKind.Array => $"IReadOnlyList<{TypeOf(type.Element!)}>",
        FieldKind.Map => $"IReadOnlyDictionary<{TypeOf(type.Element!)}, {TypeOf(type.Value!)}>",
        _ => type.Name,
    };

    /// <summary>An expression that reads a value of <paramref name="type"/> from the buffer <paramref name="buffer"/>.</summary>
    public static string Read(FieldType type, string buffer, int depth = 0) => type.Kind switch
    {
        FieldKind.Int => $"{buffer}.ReadInt()",
        FieldKind.Float => $"{buffer}.ReadFloat()",
        FieldKind.Bool => $"{buffer}.ReadBool()",
        FieldKind.String => $"{buffer}.ReadString()",
        FieldKind.Vector2 => $"{buffer}.ReadVector2()",
        FieldKind.Enum => $"({type.Name}){buffer}.ReadInt()",
        FieldKind.Record => $"new {type.Name}({buffer})",
        // Lists and arrays are both read as arrays of exactly their count; floats in one copy.
        FieldKind.List or FieldKind.Array => type.Element!.Kind == FieldKind.Float
            ? $"{buffer}.ReadFloatArray()"
            : $"{buffer}.ReadArray{Arguments(type.Element!)}({Reader(type.Element!, depth)})",
        _ => $"{buffer}.ReadMap{Arguments(type.Element!, type.Value!)}({Reader(type.Element!, depth)}, {Reader(type.Value!, depth)})",
    };

    /// <summary>Whether a value of this type needs a using of System.Numerics.</summary>
    public static bool UsesVector(FieldType type) =>
        type.Kind == FieldKind.Vector2 || (type.Element is not null && UsesVector(type.Element)) || (type.Value is not null && UsesVector(type.Value));

    private static string Reader(FieldType element, int depth)
    {
        string parameter = ((char)('b' + depth)).ToString();
        return $"static {parameter} => {Read(element, parameter, depth + 1)}";
    }

    // A collection element read as its concrete collection is stored as the read-only interface.
    private static string Arguments(params FieldType[] elements) =>
        elements.Any(e => e.Kind is FieldKind.List or FieldKind.Array or FieldKind.Map)
            ? $"<{string.Join(", ", elements.Select(TypeOf))}>"
            : string.Empty;
}
