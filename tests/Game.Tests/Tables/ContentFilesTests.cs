/*
 * Guards the agreement between the table sources and what is generated from them, the table files
 * and the C# readers. The first two tests only read the repository. The third damages a private
 * copy of it, checks that Differences names each kind of damage, and then has Write repair it.
 */
using TableGen;
using TableGen.Code;

namespace Game.Tests.Tables;

public sealed class ContentFilesTests
{
    [Fact]
    public void Every_committed_table_file_and_generated_reader_is_what_its_source_makes()
    {
        // After editing content/tables, run: dotnet run --project tools/TableGen
        Assert.Empty(TableContent.Differences(SampleTables.RepositoryRoot));
    }

    [Fact]
    public void Every_source_is_named_as_the_registry_names_its_file()
    {
        TableSet set = TableContent.Load(SampleTables.RepositoryRoot);
        // Adding or removing a table means changing this count as well.
        Assert.Equal(63, set.Tables.Count);
        Assert.All(set.Tables, t => Assert.Equal(cfgNoHotfix.Tables.FileNameOf(t.Table), t.FileName));
    }

    [Fact]
    public void A_stale_missing_or_orphaned_generated_file_is_reported_and_written_again()
    {
        using var copy = new RepositoryCopy();
        string skillRow = Path.Combine(copy.CodeFolder, "Skill", "SkillData.g.cs");
        string tipType = Path.Combine(copy.CodeFolder, "Gameplay", "TipType.g.cs");
        string orphan = Path.Combine(copy.CodeFolder, "Skill", "RemovedRow.g.cs");
        string companion = Path.Combine(copy.CodeFolder, "Skill", "SkillData.Hooks.cs");
        // Swaps two reads, which still compiles but decodes wrongly. The replacement needs this
        // exact text, line break and indent included; if the generator's layout changes, nothing
        // is replaced and the expected difference goes missing.
        File.WriteAllText(skillRow, File.ReadAllText(skillRow).Replace("SkillId = buf.ReadInt();\n        FloatDesc = buf.ReadString();", "FloatDesc = buf.ReadString();\n        SkillId = buf.ReadInt();", StringComparison.Ordinal));
        File.Delete(tipType);
        File.WriteAllText(orphan, GeneratedCode.Marker + "\n");

        // The order matters to this comparison: the file without a source comes after the missing
        // and the differing ones.
        Assert.Equal(
            ["Gameplay/TipType.g.cs (missing)", "Skill/SkillData.g.cs (differs from its source)", "Skill/RemovedRow.g.cs (no source)"],
            TableContent.Differences(copy.Root));

        TableContent.Write(copy.Root);
        Assert.Empty(TableContent.Differences(copy.Root));
        Assert.False(File.Exists(orphan));
        // Write removes the orphan but must leave this companion, which lies in the same folder
        // without the .g.cs ending.
        Assert.True(File.Exists(companion));
    }

    /// <summary>The table sources, table files and table code of the repository, copied to a folder of their own.</summary>
    private sealed class RepositoryCopy : IDisposable
    {
        public RepositoryCopy()
        {
            // A fresh folder with the repository's own layout below it lets TableContent work on
            // the copy by its root alone.
            Root = Directory.CreateTempSubdirectory("tablegen-").FullName;
            string from = SampleTables.RepositoryRoot;
            Copy(TableContent.SourceFolder(from), TableContent.SourceFolder(Root));
            Copy(TableContent.OutputFolder(from), TableContent.OutputFolder(Root));
            Copy(TableContent.CodeFolder(from), CodeFolder);
        }

        public string Root { get; }

        public string CodeFolder => TableContent.CodeFolder(Root);

        public void Dispose() => Directory.Delete(Root, recursive: true);

        private static void Copy(string from, string to)
        {
            foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                string copy = Path.Combine(to, Path.GetRelativePath(from, file));
                // Only files are listed, so their folders have to be made first; File.Copy does
                // not create them.
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }
    }
}
