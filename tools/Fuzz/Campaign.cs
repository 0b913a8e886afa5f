using System.Diagnostics;
using TableGen;

namespace Fuzz;

/// <summary>
/// Runs mutated cases of one reader's shipped files in a worker, from a seed, for a number of cases or a time. Every
/// distinct finding is confirmed by running it again, then shrunk to the smallest input that still shows it.
/// </summary>
public sealed class Campaign : IDisposable
{
    private static readonly TimeSpan ShrinkBudget = TimeSpan.FromSeconds(30);

    private readonly DocumentReader _reader;
    private readonly IReadOnlyList<Seed> _seeds;
    private readonly Mutator _mutator;
    private readonly List<Finding> _findings = [];
    private readonly HashSet<string> _seen = [];
    private Worker? _worker;

    public Campaign(string readerName, int seed)
    {
        _reader = ReaderList.Find(readerName);
        _seeds = _reader.LoadSeeds(TableContent.FindRepositoryRoot(AppContext.BaseDirectory));
        _mutator = new Mutator(new Random(seed), _seeds, _reader.IsText);
    }

    public int Cases { get; private set; }

    public int Loaded { get; private set; }

    public int Refused { get; private set; }

    /// <summary>Findings that did not show again when their case was run a second time (a hang on a busy machine).</summary>
    public int NotReproduced { get; private set; }

    public IReadOnlyList<Finding> Findings => _findings;

    /// <summary>Runs <paramref name="cases"/> cases, or as many as fit in <paramref name="duration"/>.</summary>
    public void Run(int? cases, TimeSpan? duration, Action<string>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        var lastReport = TimeSpan.Zero;
        while ((cases == null || Cases < cases) && (duration == null || clock.Elapsed < duration))
        {
            var (seed, input) = _mutator.Next();
            var outcome = RunCase(seed, input);
            Cases++;
            switch (outcome.Kind)
            {
                case OutcomeKind.Loaded:
                    Loaded++;
                    break;
                case OutcomeKind.OwnError:
                    Refused++;
                    break;
                default:
                    if (_seen.Add(outcome.Signature))
                    {
                        Confirm(seed, input, outcome);
                    }

                    break;
            }

            if (progress != null && clock.Elapsed - lastReport > TimeSpan.FromSeconds(10))
            {
                lastReport = clock.Elapsed;
                progress($"{_reader.Name}: {Cases} cases, {_findings.Count} findings, {clock.Elapsed.TotalSeconds:0} s");
            }
        }
    }

    public override string ToString() =>
        $"{_reader.Name}: {Cases} cases ({Loaded} loaded, {Refused} refused with the reader's own error), {_findings.Count} findings"
        + (NotReproduced > 0 ? $", {NotReproduced} not reproduced" : string.Empty);

    public void Dispose() => _worker?.Dispose();

    private void Confirm(Seed seed, byte[] input, Outcome outcome)
    {
        if (RunCase(seed, input).Signature != outcome.Signature)
        {
            NotReproduced++;
            _seen.Remove(outcome.Signature);
            return;
        }

        var smallest = Shrinker.Shrink(input, candidate => RunCase(seed, candidate).Signature == outcome.Signature, ShrinkBudget);
        _findings.Add(new Finding(_reader.Name, seed.Name, RunCase(seed, smallest), smallest));
    }

    private Outcome RunCase(Seed seed, byte[] input)
    {
        if (_worker is not { IsAlive: true })
        {
            _worker?.Dispose();
            _worker = Worker.Start(_reader.Name);
        }

        return _worker.Run(IndexOf(seed), input);
    }

    private int IndexOf(Seed seed)
    {
        for (var i = 0; i < _seeds.Count; i++)
        {
            if (ReferenceEquals(_seeds[i], seed))
            {
                return i;
            }
        }

        throw new ArgumentException($"'{seed.Name}' is not a seed of {_reader.Name}.", nameof(seed));
    }
}
