/*
 * Runs the program's entry point in-process with string writers in place of the console, and
 * checks the exit code and which of the two streams got the text. The codes seen here are 0 for
 * success, 1 for a tour that failed and 2 for a wrong command line. Run is the shared way in, and
 * TestCatalog supplies the scene names expected in the texts. Two tests also read the repository
 * itself, the version in Directory.Build.props and the configuration MSBuild evaluates, and find
 * it through RepositoryRoot.
 */
using System.Xml.Linq;

namespace Quorvane.Desktop.Tests;

public class ProgramTests
{
    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = Program.Run(args, TestCatalog.Create(), output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--scene", "no-such-scene")]
    [InlineData("--tour")]
    public void A_wrong_command_line_ends_with_code_2_and_the_usage_naming_every_scene(params string[] args)
    {
        // Here the usage goes to the error stream and output stays empty; when asked for with
        // --help it is the other way round.
        var (code, output, errors) = Run(args);
        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Contains("Usage:", errors);
        Assert.Contains($"Scenes: {string.Join(", ", TestCatalog.Names)}", errors);
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var (code, output, errors) = Run("--help");
        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Contains("--tour DIR", output);
        Assert.Contains("--verbose", output);
        Assert.Contains($"Scenes: {string.Join(", ", TestCatalog.Names)}", output);
    }

    [Fact]
    public void Version_prints_the_version_the_build_sets_in_its_one_place()
    {
        var props = XDocument.Load(Path.Combine(RepositoryRoot(), "Directory.Build.props"));
        // Single fails if the file has no Version element or more than one, which holds the
        // version to one place.
        var version = props.Descendants("Version").Single().Value;
        // Three plain numbers are required: 1.2.3 passes, while 1.2 and 1.2.3-beta do not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);

        var (code, output, errors) = Run("--version");
        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Equal($"Playhouse {version}{Environment.NewLine}", output);
        Assert.Contains("--version", Run("--help").Output);
    }

    /// <summary>
    /// The README's play command (no configuration given) builds the game compiled ahead of time, with its libraries in
    /// the same configuration; a configuration asked for, or a test project's own default, is kept.
    /// </summary>
    [Theory]
    [InlineData("src/Desktop/Quorvane.Desktop.csproj", null, "Release")]
    [InlineData("src/Desktop/Quorvane.Desktop.csproj", "Debug", "Debug")]
    [InlineData("tests/Desktop.Tests/Quorvane.Desktop.Tests.csproj", null, "Debug")]
    public void The_game_builds_as_Release_unless_a_configuration_is_asked_for(string project, string? asked, string built)
    {
        // If dotnet itself hosts the test run, the same executable is used again; otherwise the
        // one on the PATH is.
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
        var start = new System.Diagnostics.ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true };
        // With the -get switches and no target, MSBuild evaluates the project without building it
        // and prints the answers as JSON on standard output.
        foreach (var argument in new[] { "msbuild", Path.Combine(RepositoryRoot(), project), "-getProperty:Configuration", "-getItem:ProjectReference" })
            start.ArgumentList.Add(argument);
        // A property given on the command line is global, so it overrides what the project sets
        // for itself.
        if (asked is not null) start.ArgumentList.Add($"-p:Configuration={asked}");
        using var msbuild = System.Diagnostics.Process.Start(start)!;
        // Standard error is drained in the background: if its pipe filled up, MSBuild would block
        // and the read of standard output below would never end.
        _ = msbuild.StandardError.ReadToEndAsync();
        var evaluated = System.Text.Json.JsonDocument.Parse(msbuild.StandardOutput.ReadToEnd()).RootElement;
        msbuild.WaitForExit();

        Assert.Equal(0, msbuild.ExitCode);
        Assert.Equal(built, evaluated.GetProperty("Properties").GetProperty("Configuration").GetString());
        var references = evaluated.GetProperty("Items").GetProperty("ProjectReference").EnumerateArray().ToArray();
        // Assert.All passes on an empty list, so without this a project with no references would
        // prove nothing.
        Assert.NotEmpty(references);
        Assert.All(references, reference => Assert.Equal($"Configuration={built}", reference.GetProperty("AdditionalProperties").GetString()));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the nearest ancestor holding
        // Directory.Build.props, so the tests must run from somewhere below the repository root.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Directory.Build.props"))) folder = folder.Parent!;
        return folder.FullName;
    }

    [Fact]
    public void List_prints_exactly_the_scene_names_one_a_line_in_catalogue_order()
    {
        var (code, output, errors) = Run("--list");
        Assert.Equal(0, code);
        Assert.Empty(errors);
        // Dropping empty entries removes the one after the last line break; the order must match
        // that of TestCatalog.Names.
        Assert.Equal(TestCatalog.Names, output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>A tour into a folder that can't be made (under a file): one line saying why; the stack trace only on asking.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_tour_says_why_in_one_line_and_its_stack_trace_only_when_verbose(bool verbose)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a-file"), "");
        // No folder can be made below a plain file, so the tour has to fail whatever rights the
        // user has.
        var unmakeable = Path.Combine(folder.File("a-file"), "tour");

        var (code, _, errors) = Run(verbose ? ["--tour", unmakeable, "--verbose"] : ["--tour", unmakeable]);

        Assert.Equal(1, code);
        var lines = errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("The tour failed: ", lines[0]);
        Assert.Contains(unmakeable, lines[0]);
        // .NET starts each stack frame's line with "at ", after some indent, which tells a trace
        // from the message.
        if (verbose) Assert.Contains(lines, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        else Assert.Single(lines);
    }
}
