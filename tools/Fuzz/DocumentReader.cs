namespace Fuzz;

/// <summary>
/// One reader under test: the shipped files it reads, and how a case reaches it the way the program's own input does.
/// A case must load or fail with <see cref="IsOwnError"/>; anything else is a finding.
/// </summary>
public abstract class DocumentReader
{
    public abstract string Name { get; }

    /// <summary>The shipped files, read from the repository's content.</summary>
    public abstract IReadOnlyList<Seed> LoadSeeds(string repositoryRoot);

    /// <summary>Sets the worker up once (an engine, a scratch content root in <paramref name="workFolder"/>).</summary>
    public virtual void Prepare(string repositoryRoot, string workFolder)
    {
    }

    /// <summary>Reads <paramref name="input"/> as the file <paramref name="seed"/> stands for; returns or throws.</summary>
    public abstract void Read(Seed seed, byte[] input);

    public abstract bool IsOwnError(Exception error);

    /// <summary>Whether cases are JSON text, which the mutations treat as such.</summary>
    public virtual bool IsText => true;

    protected static List<Seed> Files(string folder, string pattern, SearchOption search = SearchOption.TopDirectoryOnly, Func<string, bool>? keep = null) =>
    [
        .. Directory.GetFiles(folder, pattern, search)
            .Where(f => keep?.Invoke(f) ?? true)
            .Order(StringComparer.Ordinal)
            .Select(f => new Seed(Path.GetFileName(f), File.ReadAllBytes(f))),
    ];
}
