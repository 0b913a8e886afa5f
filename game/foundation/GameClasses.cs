using System.Collections.Concurrent;

namespace Game.Foundation;

/// <summary>
/// The game's classes that content and settings name (pages, page helpers): found by full name or, where only one
/// class of the kind has it, by its short name, so a class can sit in its folder's namespace while the texts that
/// name it stay as they are. Only concrete classes of the asked kind are ever found.
/// </summary>
public static class GameClasses
{
    private static readonly ConcurrentDictionary<Type, Index> s_indexes = new();

    /// <summary>The concrete class of <paramref name="kind"/> that <paramref name="name"/> names, or none.</summary>
    public static Type? Find(string? name, Type kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        Index index = s_indexes.GetOrAdd(kind, k => new Index(k));
        return index.ByFullName.GetValueOrDefault(name) ?? index.ByShortName.GetValueOrDefault(name);
    }

    private sealed class Index
    {
        public Index(Type kind)
        {
            var shortNames = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
            foreach (Type type in typeof(GameClasses).Assembly.GetTypes())
            {
                if (!type.IsClass || type.IsAbstract || type.ContainsGenericParameters || !kind.IsAssignableFrom(type))
                {
                    continue;
                }

                ByFullName[type.FullName!] = type;
                if (!shortNames.TryGetValue(type.Name, out var sharing))
                {
                    shortNames.Add(type.Name, sharing = []);
                }

                sharing.Add(type);
            }

            // A short name that two classes share names neither of them.
            foreach (var (name, types) in shortNames)
            {
                if (types.Count == 1)
                {
                    ByShortName[name] = types[0];
                }
            }
        }

        public Dictionary<string, Type> ByFullName { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, Type> ByShortName { get; } = new(StringComparer.Ordinal);
    }
}
