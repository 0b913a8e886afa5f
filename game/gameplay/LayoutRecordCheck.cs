using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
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
    public static (string Path, string Problem)? FindFault(object record, string path) =>
        Check(record, record.GetType(), mayBeNull: false) is var (at, problem) ? (path + at, problem) : null;

    // A fault's path is relative to the value checked; each level puts its own part in front, so a tree without faults
    // builds no text.
    private static (string Path, string Problem)? Check(object? value, Type type, bool mayBeNull)
    {
        switch (value)
        {
            case null:
                return mayBeNull ? null : (string.Empty, $"null where {Describe(type)} is expected");
            case string:
                return null;
            case IList list:
                var itemType = ItemType(list.GetType());
                if (itemType.IsValueType)
                {
                    return null;
                }

                for (var i = 0; i < list.Count; i++)
                {
                    if (Check(list[i], itemType, mayBeNull: false) is var (at, problem))
                    {
                        return ($"[{i}]{at}", problem);
                    }
                }

                return null;
        }

        foreach (var member in MembersByType.GetOrAdd(value.GetType(), Members))
        {
            var fault = member switch
            {
                { Float: { } read } => Number(read(value), string.Empty),
                { Vector: { } read } => Vector(read(value)),
                { Rotation: { } read } => Rotation(read(value)),
                _ => Check(member.Reference!(value), member.Type, member.MayBeNull),
            };
            if (fault is var (at, problem))
            {
                return ($".{member.Name}{at}", problem);
            }
        }

        return null;
    }

    private static (string Path, string Problem)? Vector(Vector3 vector) => Number(vector.X, ".X") ?? Number(vector.Y, ".Y") ?? Number(vector.Z, ".Z");

    private static (string Path, string Problem)? Rotation(Quaternion rotation) =>
        Number(rotation.X, ".X") ?? Number(rotation.Y, ".Y") ?? Number(rotation.Z, ".Z") ?? Number(rotation.W, ".W");

    private static (string Path, string Problem)? Number(float number, string path) => float.IsFinite(number)
        ? null
        : (path, float.IsNaN(number) ? "not a number where a float is expected" : "a number beyond the range of a float");

    // The members that can hold a fault: floats, vectors, rotations and references. Other values (whole numbers,
    // flags, enumerations) are whatever the file says. Getters are compiled once per type, so a check boxes nothing.
    private static Member[] Members(Type type)
    {
        var nullability = new NullabilityInfoContext();
        var members = new List<Member>();
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanRead || property.GetIndexParameters().Length != 0)
            {
                continue;
            }

            var t = property.PropertyType;
            var member = new Member(property.Name, t, !t.IsValueType && nullability.Create(property).ReadState != NullabilityState.NotNull);
            if (t == typeof(float))
            {
                members.Add(member with { Float = Getter<float>(type, property) });
            }
            else if (t == typeof(Vector3))
            {
                members.Add(member with { Vector = Getter<Vector3>(type, property) });
            }
            else if (t == typeof(Quaternion))
            {
                members.Add(member with { Rotation = Getter<Quaternion>(type, property) });
            }
            else if (!t.IsValueType)
            {
                members.Add(member with { Reference = Getter<object?>(type, property) });
            }
        }

        return [.. members];
    }

    private static Func<object, T> Getter<T>(Type type, PropertyInfo property)
    {
        var record = Expression.Parameter(typeof(object));
        var read = Expression.Property(Expression.Convert(record, type), property);
        return Expression.Lambda<Func<object, T>>(typeof(T) == property.PropertyType ? read : Expression.Convert(read, typeof(T)), record).Compile();
    }

    private static Type ItemType(Type listType) =>
        listType.IsArray ? listType.GetElementType()! : listType.GetGenericArguments().FirstOrDefault() ?? typeof(object);

    private static string Describe(Type type) => typeof(IList).IsAssignableFrom(type) ? $"a list of {ItemType(type).Name}" : $"a {type.Name}";

    private sealed record Member(string Name, Type Type, bool MayBeNull)
    {
        public Func<object, float>? Float { get; init; }

        public Func<object, Vector3>? Vector { get; init; }

        public Func<object, Quaternion>? Rotation { get; init; }

        public Func<object, object?>? Reference { get; init; }
    }
}
