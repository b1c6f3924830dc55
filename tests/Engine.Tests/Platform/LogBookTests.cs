/*
 * Holds LogBook to two rules: writes from several threads lose nothing, and only the newest 2000
 * lines stay. Both tests fill a book through Write and judge it by Entries.
 */
namespace Quorvane.Engine.Tests.Platform;

public class LogBookTests
{
    [Fact]
    public void Lines_written_from_several_threads_at_once_all_arrive_whole()
    {
        var log = new LogBook();
        var passed = 0;
        log.Written += _ => Interlocked.Increment(ref passed);
        var writers = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 400; i++) log.Write(LogLevel.Info, $"{t}:{i}");
        })).ToArray();
        foreach (var w in writers) w.Start();
        for (var i = 0; i < 200; i++) _ = log.Contains("3:399"); // read while they write
        foreach (var w in writers) w.Join();

        // Four threads of 400 lines make 1600, below the 2000 the book keeps, so a lower count
        // means a lost line and not a trimmed one.
        Assert.Equal(1600, log.Entries.Count);
        Assert.Equal(1600, passed);
        Assert.Equal(1600, log.Entries.Select(e => e.Message).Distinct().Count());
    }

    [Fact]
    public void The_book_keeps_the_last_2000_lines()
    {
        var log = new LogBook();
        for (var i = 0; i < 2500; i++) log.Write(LogLevel.Info, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(2000, log.Entries.Count);
        Assert.Equal("500", log.Entries.First().Message);
        Assert.DoesNotContain(log.Entries, e => e.Message == "499");
    }
}
