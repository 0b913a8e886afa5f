using Game.Tables.Core;

namespace cfgNoHotfix;

/// <summary>How the registry loads, decodes and links its tables.</summary>
public sealed partial class Tables
{
    /// <summary>The file of a table: its registry key in lower case with "." replaced by "_".</summary>
    public static string FileNameOf(string registryKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(registryKey);
        return registryKey.ToLowerInvariant().Replace('.', '_');
    }

    /// <summary>Collects the decoded tables in registry order; dropped once the registry is built.</summary>
    private sealed class RegistryBuilder
    {
        private readonly Func<string, ByteBuf> _loader;
        private readonly Dictionary<string, ITable> _tables = new(63);
        private readonly List<string> _order = new(63);

        public RegistryBuilder(Func<string, ByteBuf> loader)
        {
            _loader = loader;
        }

        public int Count => _order.Count;

        /// <summary>Decodes one table. The loader's own error (a missing file) passes through as it is.</summary>
        public T Load<T>(string key, Func<ByteBuf, T> decode)
            where T : class, ITable
        {
            string file = FileNameOf(key);
            ByteBuf buf = _loader(file) ?? throw new InvalidOperationException($"The table loader gave no data for '{file}'.");
            T table;
            try
            {
                table = decode(buf);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                throw new TableLoadException(key, file, buf.Position, e);
            }

            _tables.Add(key, table);
            _order.Add(key);
            return table;
        }

        public void ResolveAll()
        {
            foreach (string key in _order)
            {
                try
                {
                    _tables[key].Resolve(_tables);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    throw new TableLoadException(key, FileNameOf(key), null, e);
                }
            }
        }
    }
}
