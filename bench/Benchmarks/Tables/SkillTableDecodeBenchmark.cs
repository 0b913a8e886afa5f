using BenchmarkDotNet.Attributes;
using Game.Tables.Core;
using MessagePack;
using cfgNoHotfix.Skill;

namespace Benchmarks.Tables;

/// <summary>
/// Decoding 10,000 skill rows: the table encoding into <see cref="SkillTable"/> (which also indexes
/// the rows by id and parses their condition and trigger texts) beside MessagePack deserializing
/// the same rows into an annotated mirror. Figures are per row.
/// </summary>
[MemoryDiagnoser]
public class SkillTableDecodeBenchmark
{
    private const int Rows = 10_000;
    private byte[] _tableBytes = [];
    private byte[] _messagePackBytes = [];

    /// <summary>Whether rows carry condition and trigger texts, which only the table decode parses.</summary>
    [Params(true, false)]
    public bool ConditionTexts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        List<SkillRowMirror> rows = SkillRows.Make(Rows, ConditionTexts);
        _tableBytes = SkillRows.Encode(rows);
        _messagePackBytes = MessagePackSerializer.Serialize(rows);
        Console.WriteLine($"// table encoding: {_tableBytes.Length / (double)Rows:F1} bytes a row; MessagePack: {_messagePackBytes.Length / (double)Rows:F1}");
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Rows)]
    public SkillTable TableEncoding() => new(new ByteBuf(_tableBytes));

    [Benchmark(OperationsPerInvoke = Rows)]
    [Peer]
    public List<SkillRowMirror> MessagePackMirror() => MessagePackSerializer.Deserialize<List<SkillRowMirror>>(_messagePackBytes);
}
