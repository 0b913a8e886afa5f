using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Game.Gameplay;

/// <summary>
/// Finds what a tree of layout records holds that the game cannot use: a float that is not a finite number (a file's
/// 1e39 reads as infinity), null where the record's member does not allow it, or a null item in a list. Reading and
/// exporting both ask it, so neither hands on a record the other would refuse.
/// </summary>
internal static class LayoutRecordCheck
{
    private static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();

    /// <summary>The first fault below <paramref name="record"/>, with its path from <paramref name="path"/>; null when there is none.</summary>
    public static (string Path, string Problem)? FindFault(object record, string path) => Check(record, record.GetType(), mayBeNull: false, path);

    private static (string Path, string Problem)? Check(object? value, Type type, bool mayBeNull, string path)
    {
        switch (value)
        {
            case null:
                return mayBeNull ? null : (path, $"null where {Describe(type)} is expected");
            case float number:
                return Number(number, path);
            case double number:
                return double.IsFinite(number) ? null : (path, $"{number} is not a finite number");
            case Vector3 vector:
                return Number(vector.X, path + ".X") ?? Number(vector.Y, path + ".Y") ?? Number(vector.Z, path + ".Z");
            case Quaternion rotation:
                return Number(rotation.X, path + ".X") ?? Number(rotation.Y, path + ".Y") ?? Number(rotation.Z, path + ".Z")
                    ?? Number(rotation.W, path + ".W");
            case string:
                return null;
            case IList list:
                var itemType = ItemType(list.GetType());
                if (itemType.IsPrimitive || itemType.IsEnum)
                {
                    return null;
                }

                for (var i = 0; i < list.Count; i++)
                {
                    if (Check(list[i], itemType, mayBeNull: false, $"{path}[{i}]") is { } fault)
                    {
                        return fault;
                    }
                }

                return null;
        }

        if (type.IsPrimitive || type.IsEnum)
        {
            return null;
        }

        foreach (var member in MembersByType.GetOrAdd(value.GetType(), Members))
        {
            if (Check(member.Property.GetValue(value), member.Property.PropertyType, member.MayBeNull, $"{path}.{member.Property.Name}") is { } fault)
            {
                return fault;
            }
        }

        return null;
    }

    private static (string Path, string Problem)? Number(float number, string path) => float.IsFinite(number)
        ? null
        : (path, float.IsNaN(number) ? "not a number where a float is expected" : "a number beyond the range of a float");

    private static Member[] Members(Type type)
    {
        var nullability = new NullabilityInfoContext();
        return
        [
            .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                .Where(static p => p.CanRead && p.GetIndexParameters().Length == 0)
                .Select(p => new Member(p, p.PropertyType.IsValueType || nullability.Create(p).ReadState != NullabilityState.NotNull)),
        ];
    }

    private static Type ItemType(Type listType) =>
        listType.IsArray ? listType.GetElementType()! : listType.GetGenericArguments().FirstOrDefault() ?? typeof(object);

    private static string Describe(Type type) => typeof(IList).IsAssignableFrom(type) ? $"a list of {ItemType(type).Name}" : $"a {type.Name}";

    private sealed record Member(PropertyInfo Property, bool MayBeNull);
}
