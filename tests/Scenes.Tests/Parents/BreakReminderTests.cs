using static Quorvane.Scenes.Tests.Parents.ParentsPlay;

namespace Quorvane.Scenes.Tests.Parents;

public class BreakReminderTests
{
    /// <summary>The longest frame the game clock takes, so an hour of play is a few thousand frames.</summary>
    private const float LongFrame = 1f / 3f;

    public static TheoryData<int, string> Breaks => new()
    {
        { 15, "level0" },
        { 30, "levelSelection" },
        { 60, "MathGame" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void After_the_chosen_minutes_of_play_a_calm_picture_stops_the_game_until_its_tick_closes_it(int minutes, string scene)
    {
        var host = GameHost.Start("MainScene", beforeStart: h => h.Runtime.Audio.HasListener = true);
        Open(host);
        host.TapOn("break" + Array.IndexOf(ParentSettings.BreakChoices, minutes));
        host.TapOn("closeCorner");
        SceneManager.LoadScene(scene);
        host.Step(2);

        host.FrameTime = LongFrame;
        host.RunFor(minutes * 60f - 10f);
        Assert.False(Reminder.Showing);
        Assert.True(host.RunUntil(() => Reminder.Showing, 12f));
        Assert.Equal(scene, host.ActiveScene.Name);

        // The game beneath stands still, silent, and takes no touch and no back key; the tick comes after a few seconds.
        host.FrameTime = 1f / 60f;
        var gameTime = Time.TimeSinceStart;
        host.TapWorld(Vector2.Zero);
        host.PressBack();
        host.RunFor(BreakReminder.TickAfterSeconds - 0.5f);
        Assert.True(GameHold.IsHeld);
        Assert.Equal(gameTime, Time.TimeSinceStart);
        Assert.Contains(host.Runtime.Audio.Drain(), c => c.Kind == AudioCommandKind.Pause); // the tune waits
        Assert.False(Reminder.tick.ActiveSelf);
        host.RunFor(1f);
        Assert.True(Reminder.tick.ActiveSelf);
        host.TapOn(Reminder.tick);
        Assert.False(Reminder.Showing);
        Assert.False(GameHold.IsHeld);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(scene, host.ActiveScene.Name);
        Assert.False(Frame.ExitPanelPlay.Question.GameObject.ActiveSelf); // the back key went by with the game
        host.RunFor(1f);
        Assert.True(Time.TimeSinceStart > gameTime + 0.9f);
        Assert.Contains(host.Runtime.Audio.Drain(), c => c.Kind == AudioCommandKind.Resume);

        // It counts again from the tick.
        host.FrameTime = LongFrame;
        host.RunFor(minutes * 60f - 10f);
        Assert.False(Reminder.Showing);
        host.RunFor(12f);
        Assert.True(Reminder.Showing);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void No_break_is_the_first_choice_and_shows_nothing_however_long_the_play_and_a_new_choice_counts_from_itself()
    {
        var host = GameHost.Start("MainScene");
        Open(host);
        Assert.True(Chosen("break0"));
        host.FrameTime = LongFrame;
        host.RunFor(61 * 60f);
        Assert.False(Reminder.Showing);

        host.FrameTime = 1f / 60f;
        host.TapOn("break1");
        host.TapOn("closeCorner");
        host.FrameTime = LongFrame;
        host.RunFor(14 * 60f);
        Assert.False(Reminder.Showing);

        // Over the title, the girl choice and the bath: one count across the scenes.
        SceneManager.LoadScene("girlSelection");
        host.RunFor(30f);
        SceneManager.LoadScene("level0");
        host.RunFor(31f);
        Assert.True(Reminder.Showing);
        Assert.Single(Object.FindObjectsOfType<BreakReminder>());
    }
}
