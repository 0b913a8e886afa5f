/*
 * Runs the launcher as a child process without a display and judges it by exit code, output and
 * error text. The test framework creates an instance for each test, so each one gets its own
 * temporary copy of the content, which it may damage before starting the launcher and which
 * Dispose removes.
 */
namespace EndToEnd;

/// <summary>Start-up of the real program, headless: what it logs, and how it ends when the content is broken.</summary>
public sealed class LauncherStartupTests : IDisposable
{
    private const string PlayerTableAddress = "Assets/ClientServer/Data/Tables/Gen/NoHotfix/gameplay_player_playertable.bytes";

    private readonly string _content = Directory.CreateTempSubdirectory("launcher-content-").FullName;

    /// <summary>
    /// Relative paths are kept, since a table's address is also its path below the content folder.
    /// Deleting or cutting a file then leaves Repository.Content untouched.
    /// </summary>
    public LauncherStartupTests()
    {
        string shipped = Repository.Content;
        foreach (string file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(_content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void Says_in_one_line_how_many_tables_and_skill_rows_it_decoded_and_how_long_it_took()
    {
        LauncherProcess.Result run = LauncherProcess.Run(display: null, "--headless", "--frames", "10", "--content", _content);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // The table count is exact, so adding or removing a table means changing this number; the
        // row count and time may vary.
        Assert.Matches(@"\[GameRoot\] Client started: 63 tables and \d+ skill rows decoded in \d+ ms\.", run.Output);
    }

    [Fact]
    public void A_run_of_one_frame_waits_for_start_up_and_then_exits_0()
    {
        LauncherProcess.Result run = LauncherProcess.Run(display: null, "--headless", "--frames", "1", "--content", _content);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Client started", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_table_file_ends_a_headless_run_with_an_error_that_names_its_address()
    {
        File.Delete(Path.Combine(_content, PlayerTableAddress));

        // No frame limit is given: the error itself has to end the run, or LauncherProcess kills
        // it after its limit and throws.
        LauncherProcess.Result run = LauncherProcess.Run(display: null, "--headless", "--content", _content);

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains($"Table file '{PlayerTableAddress}' could not be loaded", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Client started", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_table_file_is_named_with_the_byte_offset_where_decoding_stopped()
    {
        string path = Path.Combine(_content, PlayerTableAddress);
        // Twelve bytes leave a file that can still be loaded, so the failure comes from decoding
        // and not from a missing file.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..12]);

        LauncherProcess.Result run = LauncherProcess.Run(display: null, "--headless", "--content", _content);

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Matches(@"Table 'Gameplay\.Player\.PlayerTable' \(file 'gameplay_player_playertable'\) failed to decode at byte offset \d+", run.Errors);
    }
}
