using System.Text;
using Host.Testing;
using Weftspan;

namespace Fuzz.Readers;

/// <summary>The sample node graphs: loaded and enabled, as their owner does before processing them.</summary>
public sealed class GraphReader : DocumentReader
{
    private HeadlessEngine? _engine;

    public override string Name => "graphs";

    public override IReadOnlyList<Seed> LoadSeeds(string repositoryRoot) => Files(Path.Combine(repositoryRoot, "content", "Assets", "Samples", "Graphs"), "*.json");

    public override void Prepare(string repositoryRoot, string workFolder) => _engine = new HeadlessEngine();

    public override void Read(Seed seed, byte[] input)
    {
        var graph = GraphDocument.Read(Encoding.UTF8.GetString(input));
        graph.OnGraphEnable();
        _engine!.Logs.Clear();
    }

    public override bool IsOwnError(Exception error) => error is InvalidDataException;
}
