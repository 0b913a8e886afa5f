using Fuzz.Readers;

namespace Fuzz;

/// <summary>The readers the fuzz command knows, by the name it is given on the command line.</summary>
public static class ReaderList
{
    public static IReadOnlyList<DocumentReader> All { get; } =
        [
            new TemplateReader(), new CatalogReader(), new GraphReader(), new LayoutReader(), new TableSourceReader(), new TableFileReader(),
            new ManifestReader(), new DownloadedCatalogReader(),
        ];

    public static IEnumerable<string> Names => All.Select(static r => r.Name);

    public static DocumentReader Find(string name) =>
        All.FirstOrDefault(r => r.Name == name) ?? throw new ArgumentException($"'{name}' is no reader ({string.Join(", ", Names)}).", nameof(name));
}
