/*
 * Checks what happens when the game can't open its window. One test feeds single log messages to
 * RaylibLog.FailureIn; the others run the real game in a child process through RunGame, with no
 * usable display or with one that lacks OpenGL. A child is used because its exit code and its two
 * output streams are what the tests compare.
 */
using System.Diagnostics;
using Quorvane.Desktop.Hosting;
using Raylib_cs;

namespace Quorvane.Desktop.Tests.Hosting;

public class WindowStartTests
{
    /// <summary>
    /// A limit for a child that hangs, not an expected running time.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A fatal GLFW error is cut down to the text after "Description: ", so the 65550 row gives
    /// "X11: Failed to open display :7". Fatal messages without a code come back whole, and null
    /// means the opening goes on. The code alone decides between two rows of the same shape: 65543
    /// ends the opening, 65544 doesn't.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65550 Description: X11: Failed to open display :7", "X11: Failed to open display :7")]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65542 Description: GLX: GLX extension not found", "GLX: GLX extension not found")]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", "GLX: Failed to create context: GLXBadFBConfig")]
    [InlineData(TraceLogLevel.Warning, "GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize GLFW")]
    [InlineData(TraceLogLevel.Warning, "GLFW: Failed to initialize Window", "GLFW: Failed to initialize Window")]
    [InlineData(TraceLogLevel.Fatal, "PLATFORM: Failed to initialize graphics device", "PLATFORM: Failed to initialize graphics device")]
    // A platform without a feature, or a complaint a window survives, is no failure.
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position", null)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65544 Description: X11: Failed to create input context", null)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 655 Description: nothing like GLFW's codes", null)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Failed to get monitor", null)]
    [InlineData(TraceLogLevel.Error, "GLFW: Error: 65550 no description", null)]
    public void Only_raylib_messages_that_leave_no_window_end_its_opening(TraceLogLevel level, string message, string? failure) =>
        Assert.Equal(failure, RaylibLog.FailureIn(level, message));

    [LinuxTheory]
    [InlineData(":9876")] // nobody serves it
    [InlineData(null)]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_1(string? display)
    {
        var (code, output, errors) = RunGame(display);
        Assert.Equal(1, code);
        Assert.Empty(output);
        // The whole list is compared, so any further line on the error stream, such as a log
        // message of the library, fails the test.
        Assert.Equal(["No window could be opened: no display was found (without a desktop, run it under xvfb-run)."], errors);
    }

    /// <summary>
    /// GLFW reaches this display, but it has no OpenGL, so the window library fails after our own check passed:
    /// raylib would go on to crash.
    /// </summary>
    [XvfbFact]
    public void On_a_display_without_OpenGL_the_game_says_so_in_one_line_and_exits_with_1()
    {
        // With "-displayfd 1" the server picks a free display number itself and writes it to its
        // standard output, so the test can't clash with a display already in use.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-extension", "GLX", "-screen", "0", "640x480x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        try
        {
            // This read also waits for the server to be ready, since the number comes only then. A
            // server that ends early closes the stream and gives null.
            var number = server.StandardOutput.ReadLine();
            Assert.NotNull(number);
            var (code, output, errors) = RunGame(":" + number.Trim());
            Assert.Equal(1, code);
            Assert.Empty(output);
            Assert.Equal(["No window could be opened: GLX: GLX extension not found."], errors);
        }
        finally
        {
            // In a finally block, so that a failed assertion doesn't leave the server running.
            server.Kill();
            server.WaitForExit();
        }
    }

    /// <summary>Plays one frame of the game in a child process on <paramref name="display"/> (null: none set).</summary>
    private static (int Code, string[] Output, string[] Errors) RunGame(string? display)
    {
        // Saves and cache both go in here, which keeps the child away from the user's own. It is
        // declared before the game's process and so is disposed after it.
        using var data = new TempFolder();
        // The tests run in the dotnet host, which runs the game's assembly as well.
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Playhouse.dll"));
        // One frame is enough: should a window open after all, the game ends by itself and the
        // exit code check fails, with no wait for the time limit.
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        start.Environment["PLAYHOUSE_DATA_DIR"] = data.File("saves");
        start.Environment["XDG_CACHE_HOME"] = data.File("cache");
        // The child inherits the test's environment, so for null the variable must be taken out,
        // or a desktop's own display would be used.
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        using var game = Process.Start(start)!;
        // Both reads start before the wait. A child that filled a pipe nobody reads would block
        // and never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(Patience))
        {
            game.Kill();
            Assert.Fail("The game neither opened its window nor gave up.");
        }
        // The game has exited here, so Result waits only until the rest of each stream is read.
        return (game.ExitCode, Lines(output.Result), Lines(errors.Result));
    }

    /// <summary>
    /// Trimming also drops a carriage return, and empty text gives an empty array, which is what
    /// Assert.Empty needs.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
