/*
 * Checks how command-line arguments become launch options by calling LaunchOptions.TryParse
 * directly, with no engine started. Arguments that must be accepted are judged by the options that
 * come out, refused ones by the text of the error. The tests share no state. Those that need a
 * real folder or file make a temporary one and remove it in a finally block, so a failed assertion
 * leaves nothing behind.
 */
using Launcher;

namespace Launcher.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void No_arguments_run_in_a_window_until_it_closes()
    {
        Assert.True(LaunchOptions.TryParse([], out LaunchOptions options, out _));

        // Null stands for "no frame count given". It cannot be mixed up with a given count, since
        // the parser refuses 0.
        Assert.Null(options.Frames);
        Assert.False(options.Headless);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.ScreenshotDirectory);
    }

    /// <summary>
    /// The cases mix both spellings, "--name value" and "--name=value", and put the options in
    /// different orders. A null expectation means that an option left out stays unset: "--frames=5
    /// --headless" gives 5 frames, headless, and neither screenshot path.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "120", "--screenshot", "out/a.png" }, 120, "out/a.png", null, false)]
    [InlineData(new[] { "--frames=5", "--headless" }, 5, null, null, true)]
    [InlineData(new[] { "--screenshot-dir", "/tmp/shots", "--frames", "3" }, 3, null, "/tmp/shots", false)]
    [InlineData(new[] { "--headless", "--screenshot-dir=shots" }, null, null, "shots", true)]
    public void Reads_every_option(string[] args, int? frames, string? screenshot, string? directory, bool headless)
    {
        // Passing the error as the assertion's message shows the parser's own reason when a case
        // is refused unexpectedly.
        Assert.True(LaunchOptions.TryParse(args, out LaunchOptions options, out string error), error);

        Assert.Equal(frames, options.Frames);
        Assert.Equal(screenshot, options.ScreenshotPath);
        Assert.Equal(directory, options.ScreenshotDirectory);
        Assert.Equal(headless, options.Headless);
    }

    /// <summary>
    /// Some cases mark boundaries. "--frames --headless" counts as a missing value, because the
    /// next option is not taken as one, whereas "-3" is taken as the value and refused for its
    /// range. 99999999999 is above int.MaxValue (2147483647) and must give the same message as
    /// "ten", not an overflow exception. "--screenshot-dir=" has an empty value, which is reported
    /// like an absent one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fps", "30" }, "Unknown option '--fps'.")]
    [InlineData(new[] { "frames" }, "Unexpected argument 'frames'.")]
    [InlineData(new[] { "--frames" }, "Option '--frames' needs a value (a number of frames).")]
    [InlineData(new[] { "--frames", "--headless" }, "Option '--frames' needs a value (a number of frames).")]
    [InlineData(new[] { "--frames", "0" }, "Option '--frames' needs a whole number of frames, 1 or more; got '0'.")]
    [InlineData(new[] { "--frames", "-3" }, "Option '--frames' needs a whole number of frames, 1 or more; got '-3'.")]
    [InlineData(new[] { "--frames", "ten" }, "Option '--frames' needs a whole number of frames, 1 or more; got 'ten'.")]
    [InlineData(new[] { "--frames", "99999999999" }, "Option '--frames' needs a whole number of frames, 1 or more; got '99999999999'.")]
    [InlineData(new[] { "--frames=1", "--frames=2" }, "Option '--frames' is given more than once.")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "Option '--screenshot' needs a path ending in .png; got 'shot.jpg'.")]
    [InlineData(new[] { "--screenshot-dir=" }, "Option '--screenshot-dir' needs a value (a folder).")]
    [InlineData(new[] { "--headless=yes" }, "Option '--headless' takes no value.")]
    [InlineData(new[] { "--content" }, "Option '--content' needs a value (a folder).")]
    [InlineData(new[] { "--content", "/no/such/content" }, "Option '--content' needs an existing folder; '/no/such/content' is not one.")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "Option '--screenshot' needs a window and cannot be used with '--headless'.")]
    [InlineData(new[] { "--asset-server", "ftp://host/" }, "Option '--asset-server' needs an http or https URL; got 'ftp://host/'.")]
    [InlineData(new[] { "--asset-server", "cdn/content" }, "Option '--asset-server' needs an http or https URL; got 'cdn/content'.")]
    [InlineData(new[] { "--update-timeout", "0" }, "Option '--update-timeout' needs a number of seconds above 0 and at most 3600; got '0'.")]
    [InlineData(new[] { "--update-timeout", "soon" }, "Option '--update-timeout' needs a number of seconds above 0 and at most 3600; got 'soon'.")]
    [InlineData(new[] { "--level" }, "Option '--level' needs a value (a level folder name).")]
    [InlineData(new[] { "--level", "../Tables" }, "Option '--level' needs a level folder name (one name, no '/', '\\' or '..'); got '../Tables'.")]
    [InlineData(new[] { "--level", ".." }, "Option '--level' needs a level folder name (one name, no '/', '\\' or '..'); got '..'.")]
    [InlineData(new[] { "--no-level", "--level", "DisasterRoad_Level02" }, "Options '--level' and '--no-level' cannot be used together.")]
    [InlineData(new[] { "--no-level=yes" }, "Option '--no-level' takes no value.")]
    public void Bad_arguments_are_refused_with_a_message_naming_the_option(string[] args, string message)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out string error));

        // The whole text is compared, so rewording a message in the parser means changing its case
        // here too.
        Assert.Equal(message, error);
    }

    /// <summary>
    /// A null level means that none runs. The empty argument list yields the default level, so only
    /// "--no-level" leads to null here.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "DisasterRoad_Level01")]
    [InlineData(new[] { "--level", "DisasterRoad_Level02" }, "DisasterRoad_Level02")]
    [InlineData(new[] { "--headless", "--no-level" }, null)]
    public void The_sample_level_runs_after_start_up_unless_another_or_none_is_chosen(string[] args, string? level)
    {
        Assert.True(LaunchOptions.TryParse(args, out LaunchOptions options, out string error), error);

        Assert.Equal(level, options.Level);
    }

    [Fact]
    public void The_content_folder_is_read_when_it_exists()
    {
        // The folder has to exist, since "--content" refuses a path that is not an existing
        // folder.
        string folder = Directory.CreateTempSubdirectory("launcher-options-").FullName;
        try
        {
            Assert.True(LaunchOptions.TryParse(["--headless", "--content", folder], out LaunchOptions options, out string error), error);

            Assert.Equal(folder, options.ContentDirectory);
        }
        finally
        {
            // This delete is not recursive, so it throws if parsing has left anything in the
            // folder.
            Directory.Delete(folder);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused_with_the_reason()
    {
        // GetTempFileName creates the file. A folder cannot be made below a file, so "--data"
        // fails here whatever rights the user running the tests has.
        string file = Path.GetTempFileName();
        try
        {
            Assert.False(LaunchOptions.TryParse(["--data", Path.Combine(file, "data")], out _, out string error));

            // The comparison stops at the opening parenthesis, which leaves the wording of the
            // reason after it free to vary.
            Assert.StartsWith($"Option '--data' needs a folder that exists or can be made; '{Path.Combine(file, "data")}' cannot be used (", error);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_content_update_has_no_server_and_waits_15_s_unless_told_otherwise()
    {
        Assert.True(LaunchOptions.TryParse([], out LaunchOptions plain, out _));
        Assert.True(LaunchOptions.TryParse(["--asset-server", "http://127.0.0.1:8000/cdn", "--update-timeout", "2.5", "--data", "data"], out LaunchOptions set, out string error), error);

        Assert.Null(plain.AssetUpdate.ServerBaseUrl);
        Assert.Equal(TimeSpan.FromSeconds(15), plain.AssetUpdate.Timeout);
        Assert.Null(plain.DataDirectory);
        // The URL keeps its path as given: "/cdn" gains no trailing slash, which would make the
        // two Uri values unequal.
        Assert.Equal(new Uri("http://127.0.0.1:8000/cdn"), set.AssetUpdate.ServerBaseUrl);
        Assert.Equal(TimeSpan.FromSeconds(2.5), set.AssetUpdate.Timeout);
        // The relative "data" is expected as a full path, resolved against the working directory
        // at the time of the test.
        Assert.Equal(Path.GetFullPath("data"), set.DataDirectory);
    }
}
