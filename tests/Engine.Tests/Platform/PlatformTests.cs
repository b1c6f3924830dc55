/*
 * Exercises the static Application and Random calls after TestScenes.Started has set up a running
 * host. Effects are read back from that host, the opened addresses from its platform and the quit
 * request from its runtime, while Random is judged by the values it returns.
 */
namespace Quorvane.Engine.Tests.Platform;

public class PlatformTests
{
    [Theory]
    [InlineData("https://example.org/page?x=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("", false)]
    [InlineData("example.org", false)]
    public void Only_absolute_http_and_https_addresses_reach_the_opener(string address, bool opened)
    {
        var host = TestScenes.Started(() => { });
        Assert.Equal(opened, Application.OpenUrl(address));
        // The platform's own list shows whether a refused address still got through, which the
        // returned false alone would not.
        Assert.Equal(opened ? 1 : 0, host.Platform.OpenedUrls.Count);
    }

    [Fact]
    public void Quit_asks_the_host_to_end_with_the_exit_code()
    {
        var host = TestScenes.Started(() => { });
        Application.Quit(3);
        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(3, host.Runtime.ExitCode);
    }

    [Fact]
    public void Random_ranges_keep_their_ends_and_a_seed_replays_the_same_draws()
    {
        TestScenes.Started(() => { });
        Random.InitState(42);
        var first = Enumerable.Range(0, 50).Select(_ => Random.Range(0, 3)).ToArray();
        Random.InitState(42);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => Random.Range(0, 3)).ToArray());

        // The upper end is left out for ints: 3000 draws from (0, 3) must give 0, 1 and 2 but not
        // 3. Equal ends return that value.
        var ints = Enumerable.Range(0, 3000).Select(_ => Random.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        Assert.Equal(5, Random.Range(5, 5));
        var floats = Enumerable.Range(0, 3000).Select(_ => Random.Range(1f, 2f)).ToArray();
        Assert.All(floats, f => Assert.InRange(f, 1f, 2f));
        Assert.Equal(7f, Random.Range(7f, 7f));
    }
}
