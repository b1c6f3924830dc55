/*
 * Pauses a small level and leaves it by each action of the Pause component. Paused builds the
 * scene, calls Pausing and returns the host, with the component itself kept in a static field for
 * the tests.
 */
namespace Quorvane.Game.Tests.MiniGames.Truck;

/// <summary>The pause menu freezes the game, and every way out of it runs at normal speed again.</summary>
public class PauseTests
{
    /// <summary>
    /// Each build of the level puts a new component here, including a build caused by loading the
    /// level again.
    /// </summary>
    private static Pause _pause = null!;

    private static HeadlessHost Paused()
    {
        var host = TruckFixture.Start(() =>
        {
            _pause = new GameObject("pause").AddComponent<Pause>();
            _pause.PauseMen = new GameObject("menu");
            _pause.PauseMen.SetActive(false);
        });
        _pause.Pausing();
        return host;
    }

    [Fact]
    public void Pausing_stops_the_clock_and_shows_the_menu()
    {
        var host = Paused();
        var clock = Time.TimeSinceStart;
        host.RunFor(0.5f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(clock, Time.TimeSinceStart);
        Assert.True(_pause.PauseMen.ActiveSelf);
        Assert.True(_pause.isShown);
    }

    [Theory]
    [InlineData(nameof(Pause.Resume), TruckFixture.Level, 0)]
    [InlineData(nameof(Pause.Retry), TruckFixture.Level, 0)]
    [InlineData(nameof(Pause.Exit), SceneNames.MiniGames, 1)]
    public void Each_way_out_runs_at_normal_speed(string action, string scene, int home)
    {
        var host = Paused();
        // The menu is held before the action runs, because a fresh load of the level would replace
        // _pause.
        var menu = _pause.PauseMen;
        _pause.SendMessage(action);
        // The steps give a requested scene change time to happen before the active scene is read.
        host.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(scene, host.ActiveScene.Name);
        // Only Exit stores 1 here; the other two leave the value at 0.
        Assert.Equal(home, Prefs.GetInt(PrefKeys.Home));
        if (action == nameof(Pause.Resume)) Assert.False(menu.ActiveSelf);
    }
}
