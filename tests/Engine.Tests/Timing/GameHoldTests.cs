/*
 * Checks that GameHold stops the whole game except one object and what lies below it, and that the
 * game later resumes where it stood. Build makes a game object that counts its callbacks, falls
 * and plays a sound, and a second counter on a button under "question", the object that is kept
 * running. The tests compare counters, position, sound and clock before, during and after a hold.
 */
using System.Collections;

namespace Quorvane.Engine.Tests.Timing;

public class GameHoldTests
{
    private sealed class Counting : Behaviour
    {
        [NonSerialized] public int Updates, Fixed, Frames, Calls;
        [NonSerialized] public bool FramesWaited;
        protected internal override void Update() => Updates++;
        protected internal override void FixedUpdate() => Fixed++;
        public IEnumerator CountFrames()
        {
            while (true) { Frames++; yield return null; }
        }
        public IEnumerator WaitFrames(int frames)
        {
            // Sets its flag only after the given number of frames, which shows whether held frames
            // are counted.
            yield return new WaitForFrames(frames);
            FramesWaited = true;
        }
        public void Call() => Calls++;
    }

    private sealed record World(HeadlessHost Host, Counting Game, Counting Keeper, AudioSource Sound);

    private static World Build()
    {
        Counting? game = null, keeper = null;
        AudioSource? sound = null;
        var host = TestScenes.Started(() =>
        {
            game = new GameObject("game").AddComponent<Counting>();
            game.GameObject.AddComponent<Rigidbody2D>();
            sound = game.GameObject.AddComponent<AudioSource>();
            var question = new GameObject("question");
            keeper = new GameObject("button").AddComponent<Counting>();
            keeper.Transform.SetParent(question.Transform);
        });
        // Four seconds of samples for one channel, far more than the tests play, so the sound
        // cannot end by itself.
        sound!.Clip = new AudioClip("tune", new float[44100 * 4], 44100);
        sound.Play();
        foreach (var c in new[] { game!, keeper! })
        {
            // Both are started by name, so renaming CountFrames or Call means changing these
            // strings too.
            c.StartCoroutine("CountFrames");
            c.InvokeRepeating("Call", 0.1f, 0.1f);
        }
        return new World(host, game!, keeper!, sound);
    }

    [Fact]
    public void Held_everything_but_the_keeper_stands_and_on_release_goes_on_from_there()
    {
        var (host, game, keeper, sound) = Build();
        game.StartCoroutine("WaitFrames", 30);
        host.Step(10);
        // The body is moving when the hold begins, so an unchanged position proves that physics
        // stands still.
        game.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -1);
        var fall = game.Transform.Position;
        var soundAt = sound.Time;
        var counts = (game.Updates, game.Fixed, game.Frames, game.Calls);
        var keeperCounts = (keeper.Updates, keeper.Frames, keeper.Calls);
        var gameTime = Time.TimeSinceStart;

        // The parent is passed, not the button, so the keeper's counts show that children run on
        // too.
        GameHold.HoldAllBut(keeper.Transform.Parent!.GameObject);
        host.RunFor(1f);
        Assert.Equal(counts, (game.Updates, game.Fixed, game.Frames, game.Calls));
        Assert.Equal(fall, game.Transform.Position);
        Assert.Equal(soundAt, sound.Time);
        // A held sound stands still but still counts as playing.
        Assert.True(sound.IsPlaying);
        Assert.Equal(gameTime, Time.TimeSinceStart);
        Assert.True(keeper.Updates >= keeperCounts.Updates + 60 && keeper.Frames >= keeperCounts.Frames + 60);
        Assert.Equal(keeperCounts.Calls, keeper.Calls); // its delayed calls wait on game time, which stands

        GameHold.Release();
        host.Step(19);
        Assert.False(game.FramesWaited); // 30 frames of its own: 10 before, 20 after
        host.Step();
        Assert.True(game.FramesWaited);
        Assert.True(game.Transform.Position.Y < fall.Y);
        // Twenty frames at 60 a second are about 0.33 seconds of sound; the held second is not
        // added.
        Assert.InRange(sound.Time, soundAt + 0.3f, soundAt + 0.4f);
    }

    [Fact]
    public void The_hold_is_apart_from_the_time_scale_and_ends_with_its_keeper()
    {
        var (host, game, keeper, _) = Build();
        Time.TimeScale = 0f;
        GameHold.HoldAllBut(keeper.Transform.Parent!.GameObject);
        GameHold.Release();
        // A hold that worked by changing the time scale would have put another value back on
        // release.
        Assert.Equal(0f, Time.TimeScale);

        Time.TimeScale = 1f;
        GameHold.HoldAllBut(keeper.Transform.Parent!.GameObject);
        // Destroyed while the hold is on and without a Release, so the hold has to end by itself;
        // otherwise nothing would be left to end it.
        Object.Destroy(keeper.Transform.Parent!.GameObject);
        host.Step(2);
        Assert.False(GameHold.IsHeld);
        var updates = game.Updates;
        host.Step();
        Assert.Equal(updates + 1, game.Updates);
    }
}
