using System.Diagnostics;
using TableGen;

namespace Fuzz;

/// <summary>
/// The worker side: a process of its own that runs one reader on the cases its parent sends, so that a case that
/// overflows the stack, hangs or exhausts memory takes down only the worker. Replies carry what the case did and how
/// many bytes it allocated.
/// </summary>
public static class WorkerHost
{
    public const long AllocationLimit = 200L * 1024 * 1024;

    public const byte Ready = 0xAA;

    public static int Run(string readerName, string workFolder)
    {
        // The protocol owns standard output; anything a reader prints goes nowhere.
        var output = new BinaryWriter(Console.OpenStandardOutput());
        var input = new BinaryReader(Console.OpenStandardInput());
        Console.SetOut(TextWriter.Null);

        var repositoryRoot = TableContent.FindRepositoryRoot(AppContext.BaseDirectory);
        var reader = ReaderList.Find(readerName);
        reader.Prepare(repositoryRoot, workFolder);
        var seeds = reader.LoadSeeds(repositoryRoot);

        // Each shipped file once, so that loading the code is not counted against the first case's time.
        foreach (var seed in seeds)
        {
            RunCase(reader, seed, seed.Bytes);
        }

        output.Write(Ready);
        output.Flush();
        while (true)
        {
            int seedIndex;
            try
            {
                seedIndex = input.ReadInt32();
            }
            catch (EndOfStreamException)
            {
                return 0;
            }

            var bytes = input.ReadBytes(input.ReadInt32());
            var outcome = RunCase(reader, seeds[seedIndex], bytes);
            output.Write((byte)outcome.Kind);
            output.Write(outcome.Detail);
            output.Write(outcome.Signature);
            output.Flush();
        }
    }

    private static Outcome RunCase(DocumentReader reader, Seed seed, byte[] input)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Outcome outcome;
        try
        {
            reader.Read(seed, input);
            outcome = Outcome.Loaded;
        }
        catch (Exception e) when (reader.IsOwnError(e))
        {
            outcome = Outcome.OwnError;
        }
        catch (Exception e)
        {
            var origin = new StackTrace(e).GetFrame(0)?.GetMethod();
            var where = origin == null ? "?" : $"{origin.DeclaringType?.FullName}.{origin.Name}";
            outcome = new Outcome(OutcomeKind.ForeignException, $"{e.GetType().FullName} in {where}: {e.Message}", $"{e.GetType().FullName} in {where}");
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (allocated > AllocationLimit && outcome.Kind != OutcomeKind.ForeignException)
        {
            outcome = new Outcome(OutcomeKind.Allocation, $"the case allocated {allocated / (1024 * 1024)} MB", nameof(OutcomeKind.Allocation));
        }

        return outcome;
    }
}
