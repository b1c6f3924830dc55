/*
 * Tests Animator, which plays one named state at a time and changes state through Play, triggers
 * or the end of a clip. Run builds a girl with a face child and three states, each holding the
 * face's x at its own number, so CurrentStateName and the face position together tell which state
 * is really showing. Tests that need transitions, more states or other settings pass an author
 * callback, which runs while the scene is being set up.
 */
namespace Quorvane.Engine.Tests.Animating;

public class AnimatorTests
{
    /// <summary>A clip that holds the face child's x at one value: which state shows is read off the face.</summary>
    private static AnimationClip Hold(string name, float x, AnimationWrapMode wrap = AnimationWrapMode.Loop) =>
        new AnimationClip(name, wrap) { Length = 1f }.Add(new FloatCurve("face", AnimatedProperty.PositionX, (0f, x)));

    /// <summary>
    /// The order of the states matters: dollBreathe is added first and is therefore the default.
    /// The author callback comes after the three states, so its transitions can name them.
    /// </summary>
    private static HeadlessHost Run(out Animator animator, out Transform face, Action<Animator>? author = null)
    {
        Animator? made = null;
        Transform? f = null;
        var host = TestScenes.Started(() =>
        {
            var girl = new GameObject("girl");
            f = new GameObject("face").Transform;
            f.SetParent(girl.Transform);
            made = girl.AddComponent<Animator>();
            made.AddState("dollBreathe", Hold("breathe", 1f));
            made.AddState("dollExp1", Hold("smile", 2f, AnimationWrapMode.Once));
            made.AddState("eat", Hold("eat", 3f));
            author?.Invoke(made);
        });
        animator = made!;
        face = f!;
        return host;
    }

    [Fact]
    public void The_default_state_plays_from_the_start_and_play_switches_state_at_once()
    {
        var host = Run(out var animator, out var face);
        host.Step();
        Assert.Equal("dollBreathe", animator.CurrentStateName);
        Assert.Equal(1f, face.LocalPosition.X);

        animator.Play("eat");
        // No step comes between Play and this check, so Play itself must switch the state and
        // write its value.
        Assert.Equal(("eat", 3f), (animator.CurrentStateName, face.LocalPosition.X));
        animator.Play("dollExp1");
        host.Step();
        Assert.Equal(("dollExp1", 2f), (animator.CurrentStateName, face.LocalPosition.X));
    }

    [Fact]
    public void The_last_state_asked_for_in_a_frame_is_the_one_shown()
    {
        var host = Run(out var animator, out var face);
        var seq = animator.GameObject.AddComponent<Requests>();
        seq.Animator = animator;
        // Requests asks for both states in each frame, so the second step also shows that
        // repeating the pair still ends on eat.
        host.Step(2);
        Assert.Equal(("eat", 3f), (animator.CurrentStateName, face.LocalPosition.X));
    }

    private sealed class Requests : Behaviour
    {
        public Animator? Animator;
        protected internal override void Update()
        {
            Animator!.Play("dollExp1");
            Animator.Play("eat");
        }
    }

    [Fact]
    public void A_named_default_state_wins_over_the_first_added()
    {
        var host = Run(out var animator, out var face, a => a.DefaultState = "eat");
        host.Step();
        Assert.Equal(("eat", 3f), (animator.CurrentStateName, face.LocalPosition.X));
    }

    [Fact]
    public void An_unknown_state_is_logged_once_and_changes_nothing()
    {
        var host = Run(out var animator, out var face);
        host.Step();
        animator.Play("dollExp9");
        animator.Play("dollExp9");
        host.Step();
        Assert.Equal(("dollBreathe", 1f), (animator.CurrentStateName, face.LocalPosition.X));
        // Two calls with the same unknown name must leave exactly one warning, so a mistake
        // repeated in each frame doesn't flood the log.
        Assert.Single(host.Runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("dollExp9"));
    }

    [Fact]
    public void A_trigger_takes_the_transition_from_the_current_state_and_waits_for_one_otherwise()
    {
        var host = Run(out var animator, out var face, a =>
        {
            // This transition is tied to dollBreathe, while the one for happy names no source
            // state and can be taken from anywhere.
            a.AddTransition("hungry", "eat", fromState: "dollBreathe");
            a.AddTransition("happy", "dollExp1");
        });
        host.Step();
        animator.SetTrigger("happy"); // from any state
        host.Step();
        Assert.Equal("dollExp1", animator.CurrentStateName);

        animator.SetTrigger("hungry"); // not from dollExp1: it stays set
        host.Step(3);
        Assert.Equal("dollExp1", animator.CurrentStateName);
        // Going back to dollBreathe gives the waiting trigger its transition, so the next step
        // moves on to eat without a new SetTrigger.
        animator.Play("dollBreathe");
        host.Step();
        Assert.Equal(("eat", 3f), (animator.CurrentStateName, face.LocalPosition.X));

        animator.SetTrigger("hungry");
        // The reset comes before any step could use the trigger, so the return to dollBreathe must
        // now last.
        animator.ResetTrigger("hungry");
        animator.Play("dollBreathe");
        host.Step();
        Assert.Equal("dollBreathe", animator.CurrentStateName);
    }

    [Fact]
    public void A_state_played_once_ends_and_moves_on_to_its_next_state()
    {
        var host = Run(out var animator, out var face, a =>
        {
            // AddState returns the new state, and its Next names the state that follows when the
            // clip ends.
            a.AddState("dollExp2", Hold("laugh", 5f, AnimationWrapMode.Once)).Next = "dollBreathe";
        });
        host.Step();
        animator.Play("dollExp1");
        // The clips are 1 s long, so 1.1 s runs just past the end. dollExp1 has no Next: it stays
        // the current state but no longer counts as playing.
        host.RunFor(1.1f);
        Assert.Equal("dollExp1", animator.CurrentStateName);
        Assert.False(animator.IsPlaying);

        animator.Play("dollExp2");
        Assert.True(animator.IsPlaying);
        host.RunFor(1.1f);
        // dollBreathe loops, so the animator is playing again after the change of state.
        Assert.Equal(("dollBreathe", 1f), (animator.CurrentStateName, face.LocalPosition.X));
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_properties_as_they_are()
    {
        var host = Run(out var animator, out var face);
        host.Step();
        animator.Enabled = false;
        face.LocalPosition = new Vector3(7, 0, 0);
        // The request made while disabled must not touch the face, yet it has to be remembered:
        // once enabled again, the animator shows eat.
        animator.Play("eat");
        host.RunFor(0.5f);
        Assert.Equal(7f, face.LocalPosition.X);

        animator.Enabled = true;
        host.Step();
        Assert.Equal(("eat", 3f), (animator.CurrentStateName, face.LocalPosition.X));
    }

    [Fact]
    public void Speed_scales_the_state_time_and_time_scale_freezes_it()
    {
        var host = Run(out var animator, out _, a => a.Speed = 2f);
        host.FrameTime = 1f / 64f;
        host.Step();
        animator.Play("eat");
        // 16 frames of 1/64 s are 0.25 s, and speed 2 turns them into 0.5 s of state time, counted
        // from the call to Play.
        host.Step(16);
        Assert.Equal(0.5f, animator.StateTime, 5);

        // With a time scale of 0 the next 16 frames add no time, so the state stays at 0.5.
        Time.TimeScale = 0f;
        host.Step(16);
        Assert.Equal(0.5f, animator.StateTime, 5);
    }

    [Fact]
    public void A_copy_plays_its_own_states_on_its_own_children()
    {
        var host = Run(out var template, out var face);
        host.Step();
        var copy = Object.Instantiate(template);
        // The face is looked up under the copy, because the one returned by Run belongs to the
        // template and must stay at 1.
        var copyFace = copy.Transform.Find("face")!;
        host.Step();
        copy.Play("eat");
        host.Step();
        Assert.Equal((3f, 1f), (copyFace.LocalPosition.X, face.LocalPosition.X));
        Assert.Equal(("eat", "dollBreathe"), (copy.CurrentStateName, template.CurrentStateName));

        // The set of states must not be shared either: one added to the copy may not turn up in
        // the template.
        copy.AddState("sleep", Hold("sleep", 4f));
        Assert.False(template.HasState("sleep"));
    }
}
