/*
 * Caches, per node class, the reflection results that building ports needs, so that reflection
 * runs once for a class and not for each node. For is the only way in: it returns the stored entry
 * or runs the private constructor, which gathers fields, marks and both kinds of behaviour method.
 * Entries stay for the life of the program and are shared, so their arrays must be treated as
 * read-only.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Weftspan;

// What reflection tells of one node class, read once per class: its fields with their port
// marks, and its port-behaviour methods.
internal sealed class NodeTypeInfo
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, NodeTypeInfo> s_cache = new();

    private readonly Dictionary<string, FieldInfo> _fieldsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<FieldInfo, FieldMarks> _marks = [];

    private NodeTypeInfo(Type type)
    {
        // Inherited public and protected fields are included, but private fields of base classes
        // are not.
        Fields = type.GetFields(InstanceFields);
        foreach (var field in Fields)
        {
            // When a derived class hides a base field of the same name, the first one listed is
            // kept; a plain Add would throw.
            _fieldsByName.TryAdd(field.Name, field);
            _marks[field] = new FieldMarks(field);
        }

        FieldBehaviors = [.. type.GetMethods(InstanceFields)
            .Select(m => (method: m, mark: m.GetCustomAttribute<CustomPortBehaviorAttribute>()))
            .Where(p => p.mark is not null)
            .Select(p => (p.method, p.mark!.fieldName))];

        var typeBehaviors = new List<(MethodInfo, Type[])>();
        // Walks up class by class with DeclaredOnly, because a single GetMethods call on the
        // derived type would miss private methods of its bases.
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var method in t.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var types = method.GetCustomAttributes<CustomPortTypeBehavior>().Select(a => a.type).ToArray();
                if (types.Length > 0)
                {
                    typeBehaviors.Add((method, types));
                }
            }
        }
        TypeBehaviors = [.. typeBehaviors];
    }

    public FieldInfo[] Fields { get; }

    public (MethodInfo method, string fieldName)[] FieldBehaviors { get; }

    // Most derived class first.
    public (MethodInfo method, Type[] types)[] TypeBehaviors { get; }

    /// <summary>
    /// Threads racing on a new class may each build an entry, but all receive the one that was
    /// stored.
    /// </summary>
    public static NodeTypeInfo For(Type type) => s_cache.GetOrAdd(type, t => new NodeTypeInfo(t));

    public FieldInfo? FindField(string name) => _fieldsByName.GetValueOrDefault(name);

    /// <summary>
    /// A field outside the list, such as a base class's private one, has its marks read anew on
    /// each call.
    /// </summary>
    public FieldMarks MarksOf(FieldInfo field) => _marks.TryGetValue(field, out var marks) ? marks : new FieldMarks(field);

    // Fields of the most derived class first; within a class the one declared last first.
    public static long OrderKey(FieldInfo field)
    {
        var depth = 0L;
        for (var t = field.DeclaringType; t is not null; t = t.BaseType)
        {
            depth++;
        }
        // Depth fills the high half, so it outweighs any token: a class directly under object has
        // depth 2, its subclass 3, and 3 << 32 exceeds every key of depth 2.
        return (depth << 32) | (uint)field.MetadataToken;
    }

    internal sealed class FieldMarks
    {
        public FieldMarks(FieldInfo field)
        {
            Input = field.GetCustomAttribute<InputAttribute>();
            Output = field.GetCustomAttribute<OutputAttribute>();
            Tooltip = field.GetCustomAttribute<FieldTooltipAttribute>()?.Text;
            Vertical = field.IsDefined(typeof(VerticalAttribute));
            Icon = field.GetCustomAttribute<ShowPortIconAttribute>();
        }

        public InputAttribute? Input { get; }
        public OutputAttribute? Output { get; }
        public string? Tooltip { get; }
        public bool Vertical { get; }
        public ShowPortIconAttribute? Icon { get; }
    }
}
