using Host.Testing;
using Weftspan;
using Weftwork.Examples;

namespace Fuzz.Readers;

/// <summary>The sample node graphs: loaded, enabled and run once by the conditional processor, as a scene uses them.</summary>
public sealed class GraphReader : DocumentReader
{
    private HeadlessEngine? _engine;

    public override string Name => "graphs";

    public override IReadOnlyList<Seed> LoadSeeds(string repositoryRoot) => Files(Path.Combine(repositoryRoot, "content", "Assets", "Samples", "Graphs"), "*.json");

    public override void Prepare(string repositoryRoot, string workFolder) => _engine = new HeadlessEngine();

    public override void Read(Seed seed, byte[] input)
    {
        new ConditionalProcessor(GraphDocument.Load(input, seed.Name)).Run();
        _engine!.Logs.Clear();
    }

    public override bool IsOwnError(Exception error) => error is InvalidDataException;
}
