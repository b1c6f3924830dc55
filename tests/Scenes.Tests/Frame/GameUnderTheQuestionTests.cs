/*
 * Brings a game into motion, raises the exit question over it, and compares the state before,
 * during and after. The theory does this for each name in Games: InFullSwing starts the game, and
 * Picture from ExitPanelPlay turns the scene into text lines to compare. The single tests cover
 * what those lines leave out or what needs its own setup: sound commands, the truck's own pause
 * and a tool released in mid-drag. The sound tests empty the command queue with Drain before the
 * stretch they judge.
 */
using Quorvane.Scenes.Tests.Boxes;
using Quorvane.Scenes.Tests.Care;
using Quorvane.Scenes.Tests.MiniGames;
using Quorvane.Scenes.Tests.TruckLevel;
using static Quorvane.Scenes.Tests.Frame.ExitPanelPlay;

namespace Quorvane.Scenes.Tests.Frame;

/// <summary>While the exit question shows, the game beneath it stands still; the cross lets it carry on as it was.</summary>
public class GameUnderTheQuestionTests
{
    /// <summary>Open sky, clear of the question's buttons, where a child taps on and on.</summary>
    private static readonly Vector2 Beside = new(300, 250);

    /// <summary>Each game in full swing, and a care activity with its opening sequence under way.</summary>
    public static TheoryData<string> Games => new() { "bird", "truck", "quiz", "boxes", "bath" };

    /// <summary>
    /// Each case must leave something moving, because the theory also demands a changed picture
    /// after the cross. A new game needs a name in Games and a case here; an unknown name falls
    /// through to the bath.
    /// </summary>
    private static HeadlessHost InFullSwing(string game)
    {
        switch (game)
        {
            case "bird":
                {
                    var host = Bird.BirdPlay.Start();
                    Bird.BirdPlay.Tap(host); // the run starts: the bird falls, columns come
                    host.RunFor(0.5f);
                    return host;
                }
            case "truck":
                {
                    var host = TruckPlay.Enter();
                    host.Runtime.Input.SetKey(KeyCode.RightArrow, true); // and held on under the question
                    host.RunFor(1f);
                    return host;
                }
            case "quiz":
                {
                    var host = QuizPlay.Start();
                    QuizPlay.Play(host);
                    return host;
                }
            case "boxes":
                {
                    var host = BoxPlay.Start();
                    BoxPlay.ChooseBox(host, BoxPlay.Ui.buttonBoxWood);
                    host.RunFor(0.5f);
                    return host;
                }
            default:
                {
                    var host = BathPlay.Start(); // the toys come in, the hint hand is on its way
                    host.Step(10);
                    return host;
                }
        }
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Under_the_question_nothing_moves_counts_or_answers_and_after_the_cross_it_goes_on(string game)
    {
        var host = InFullSwing(game);
        var scene = host.ActiveScene.Name;
        Ask(host);
        // Taken after Ask, which steps one frame itself, so movement in that frame isn't mistaken
        // for movement under the question.
        var before = Picture();
        // Picture holds no stored numbers, so the coins are compared separately, as the sum of
        // both counters.
        var coins = Prefs.GetInt(PrefKeys.TotalCoins) + Prefs.GetInt(PrefKeys.TotalCoinsR);
        // Six taps spread over three seconds, so a game that still listened or counted time would
        // have a chance to show it.
        for (var i = 0; i < 6; i++)
        {
            host.Tap(Beside);
            host.RunFor(0.5f);
        }
        Assert.Equal(before, Picture());
        Assert.Equal(coins, Prefs.GetInt(PrefKeys.TotalCoins) + Prefs.GetInt(PrefKeys.TotalCoinsR));
        Assert.Equal(scene, host.ActiveScene.Name);

        Cross(host);
        host.RunFor(0.5f);
        Assert.False(Asked);
        // One differing line is enough: the game must have moved again within half a second.
        Assert.NotEqual(before, Picture());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_bird_holds_its_height_and_its_music_under_the_question_and_flies_on_from_there()
    {
        var host = Bird.BirdPlay.Start(h => h.Runtime.Audio.HasListener = true);
        // Single also requires that the music starts exactly once. Its voice identifies it in the
        // later Pause and Resume commands.
        var music = host.Runtime.Audio.Drain().Single(c => c.Kind == AudioCommandKind.Play && c.Clip?.Name == "BirdMusic").Voice;
        Bird.BirdPlay.Tap(host);
        host.RunFor(0.3f);
        // Drops the sounds of the first tap; left in the queue, they would break the check that
        // nothing plays under the question.
        host.Runtime.Audio.Drain();
        Ask(host);
        var y = Bird.BirdPlay.BirdY;
        var velocity = Bird.BirdPlay.TheBird.rb2d.Velocity;
        host.RunFor(15f); // long enough to fall and for columns to come
        Bird.BirdPlay.Tap(host);
        host.Step();
        var underQuestion = host.Runtime.Audio.Drain();
        Assert.Contains(new AudioCommand(AudioCommandKind.Pause, music, null, 0f, false), underQuestion);
        Assert.DoesNotContain(underQuestion, c => c.Kind == AudioCommandKind.Play); // no flap
        Assert.Equal(y, Bird.BirdPlay.BirdY);
        Assert.False(Bird.BirdPlay.Control.gameOver);

        Cross(host);
        Assert.Contains(new AudioCommand(AudioCommandKind.Resume, music, null, 0f, false), host.Runtime.Audio.Drain());
        // Compared before the next explicit Step, since the fall changes the speed as soon as the
        // bird flies on.
        Assert.Equal(velocity, Bird.BirdPlay.TheBird.rb2d.Velocity);
        host.Step();
        // The product is positive only if the bird moved the way its speed points: a drop of 0.1
        // at speed -2 gives 0.2. A bird that stands still gives 0 and fails.
        Assert.True((Bird.BirdPlay.BirdY - y) * velocity.Y > 0f, "the bird flies on from where it stood, the way it went");
    }

    /// <summary>The shared music is the exit panel's, beside the question: it pauses as the games' own music does.</summary>
    [Fact]
    public void The_shared_music_pauses_under_the_question_and_plays_on_after_the_cross()
    {
        var host = GameHost.Start("level0", beforeStart: h => h.Runtime.Audio.HasListener = true);
        var music = host.Runtime.Audio.Drain().Single(c => c.Kind == AudioCommandKind.Play && c.Clip?.Name == "CareMusic").Voice;
        host.RunFor(0.5f);
        host.Runtime.Audio.Drain();

        Ask(host);
        host.RunFor(2f);
        var underQuestion = host.Runtime.Audio.Drain();
        Assert.Contains(new AudioCommand(AudioCommandKind.Pause, music, null, 0f, false), underQuestion);
        // Pause is the only command allowed for this voice; stopping or restarting it would lose
        // the place in the music.
        Assert.DoesNotContain(underQuestion, c => c.Voice == music && c.Kind != AudioCommandKind.Pause);
        Assert.True(MusicOn, "the music was switched off, not paused");

        Cross(host);
        host.Step();
        var after = host.Runtime.Audio.Drain();
        Assert.Contains(new AudioCommand(AudioCommandKind.Resume, music, null, 0f, false), after);
        // The "or" belongs to the pattern, so both kinds are tested only for this voice, and other
        // sounds may start freely.
        Assert.DoesNotContain(after, c => c.Voice == music && c.Kind is AudioCommandKind.Play or AudioCommandKind.Stop);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_trucks_own_pause_outlasts_a_question_over_it()
    {
        var host = TruckPlay.Enter();
        TruckPlay.ThroughPause(host);
        Ask(host);
        Cross(host);
        host.Step();
        // Both pauses stop the same clock. Closing the question must leave the time scale at the 0
        // it found, not set it to 1.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GameHost.Find("PauseMenu").ActiveSelf);
        var from = TruckPlay.TruckX;
        // The key stays down from here on, so the truck must drive after "resume" without a new
        // press.
        host.Runtime.Input.SetKey(KeyCode.RightArrow, true);
        host.RunFor(1f);
        Assert.Equal(from, TruckPlay.TruckX);

        host.TapOn("resume");
        host.RunFor(1.5f);
        Assert.True(TruckPlay.TruckX > from + 1f, "the truck drives once its own pause is over");
    }

    [Fact]
    public void A_tool_let_go_under_the_question_glides_home_after_the_cross()
    {
        var host = BathPlay.Start();
        var toy = CarePlay.Controller.toys[0];
        // Home is read only once the toy is enabled; taken earlier, it could be a point on the
        // toy's way in.
        Assert.True(host.RunUntil(() => CarePlay.Enabled(toy), 5f));
        var home = toy.Transform.Position;
        // The finger stays down, so the question comes up in mid-drag and the release falls under
        // it.
        host.DragObjectTo(toy, new Vector2(home.X + 3f, home.Y), release: false);
        Ask(host);
        host.Release();
        host.RunFor(1f);
        Assert.NotEqual(home, toy.Transform.Position); // held where the finger left it

        Cross(host);
        Assert.True(host.RunUntil(() => Vector3.Distance(toy.Transform.Position, home) < 0.01f, 3f), "the toy never went home");
        // A toy that was dropped away from its goal and went home must not count as used.
        Assert.Equal(0, CarePlay.Controller.toyCounter);
    }
}
