/*
 * Checks how LaunchOptions.Parse turns a command line into options or into a refusal. The tests
 * parse against the three scenes of TestCatalog (title, bath, mini-games), so a scene name is good
 * here only if it is one of those. The outcomes exclude each other: accepted arguments leave the
 * error null and give options, refused ones give null and an error saying why. Accepted cases
 * compare the whole result, so an option that also changed a neighbouring value would fail them.
 */
namespace Quorvane.Desktop.Tests;

public class LaunchOptionsTests
{
    /// <summary>
    /// The two options may come in either order, and a repeated one keeps its last value: "--scene
    /// title --scene bath" gives bath. A folder with a space in it stays one argument.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null, false, false)]
    [InlineData(new[] { "--scene", "bath" }, "bath", null, false, false)]
    [InlineData(new[] { "--tour", "shots" }, null, "shots", false, false)]
    [InlineData(new[] { "--tour", "out dir", "--scene", "mini-games" }, "mini-games", "out dir", false, false)]
    [InlineData(new[] { "--scene", "title", "--scene", "bath" }, "bath", null, false, false)]
    [InlineData(new[] { "--list" }, null, null, false, true)]
    [InlineData(new[] { "--help" }, null, null, true, false)]
    [InlineData(new[] { "-h" }, null, null, true, false)]
    public void A_valid_command_line_gives_its_options(string[] args, string? scene, string? tour, bool help, bool list)
    {
        var options = LaunchOptions.Parse(args, TestCatalog.Create(), out var error);
        Assert.Null(error);
        // Frames, soak rounds and verbose are left at their defaults in the expected value, so
        // parsing these lines must not touch them.
        Assert.Equal(new LaunchOptions(scene, tour, help, list), options);
    }

    [Theory]
    [InlineData(new[] { "--frames", "1" }, null, 1)]
    [InlineData(new[] { "--frames", "120", "--scene", "bath" }, "bath", 120)]
    [InlineData(new[] { "--frames", "5", "--frames", "7" }, null, 7)]
    public void Frames_asks_for_that_many_frames_of_play(string[] args, string? scene, int frames)
    {
        var options = LaunchOptions.Parse(args, TestCatalog.Create(), out var error);
        Assert.Null(error);
        Assert.Equal(new LaunchOptions(scene, null, false, false, frames), options);
    }

    /// <summary>
    /// The second case shows that verbose goes together with a tour and leaves its folder alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--verbose" }, null)]
    [InlineData(new[] { "--tour", "shots", "--verbose" }, "shots")]
    public void Verbose_asks_for_the_stack_trace_of_a_failure(string[] args, string? tour)
    {
        var options = LaunchOptions.Parse(args, TestCatalog.Create(), out var error);
        Assert.Null(error);
        Assert.Equal(new LaunchOptions(null, tour, false, false, Verbose: true), options);
    }

    [Theory]
    [InlineData(new[] { "--soak", "1" }, 1)]
    [InlineData(new[] { "--soak", "40" }, 40)]
    public void Soak_asks_for_that_many_rounds_through_the_scenes(string[] args, int rounds)
    {
        var options = LaunchOptions.Parse(args, TestCatalog.Create(), out var error);
        Assert.Null(error);
        Assert.Equal(new LaunchOptions(null, null, false, false, SoakRounds: rounds), options);
    }

    /// <summary>
    /// Three kinds of refusal: an unknown word, a missing or unusable value, and options that
    /// exclude each other. Names are matched by exact case, so "Bath" is no scene. An option
    /// standing where a value belongs is not taken as the value: "--scene --list" still lacks its
    /// scene name. Counts start at 1, so 0 and -3 are refused like "ten".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, "Unknown option '--fullscreen'")]
    [InlineData(new[] { "bath" }, "Unknown option 'bath'")]
    [InlineData(new[] { "--list", "-x" }, "Unknown option '-x'")]
    [InlineData(new[] { "--scene", "kitchen" }, "no scene 'kitchen'")]
    [InlineData(new[] { "--scene", "Bath" }, "no scene 'Bath'")]
    [InlineData(new[] { "--scene" }, "--scene needs a scene name")]
    [InlineData(new[] { "--scene", "--list" }, "--scene needs a scene name")]
    [InlineData(new[] { "--tour" }, "--tour needs a folder")]
    [InlineData(new[] { "--tour", "--scene", "bath" }, "--tour needs a folder")]
    [InlineData(new[] { "--frames" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "2.5" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "10", "--tour", "shots" }, "--frames is for play")]
    [InlineData(new[] { "--soak" }, "--soak needs a whole number of rounds")]
    [InlineData(new[] { "--soak", "0" }, "--soak needs a whole number of rounds")]
    [InlineData(new[] { "--soak", "3", "--scene", "bath" }, "--soak visits every scene itself")]
    [InlineData(new[] { "--soak", "3", "--frames", "10" }, "--soak visits every scene itself")]
    public void A_wrong_command_line_is_refused_saying_why(string[] args, string reason)
    {
        // A refusal gives no options at all, not a partly filled set.
        Assert.Null(LaunchOptions.Parse(args, TestCatalog.Create(), out var error));
        // Just a part of the message is compared, so its other wording can change without breaking
        // the cases.
        Assert.Contains(reason, error);
    }
}
