/*
 * Tests Animation and AnimationClip by playing clips on a small tree of objects in a headless
 * host. Run builds the tree girl/body/arm with the Animation on girl, a test starts a clip and
 * steps the host a counted number of frames, and the values are then read off the arm. Frames last
 * 1/64 s unless a test changes that, so frame counts turn into exact times. Curves and clip
 * lengths are also tested directly, without a host.
 */
namespace Quorvane.Engine.Tests.Animating;

public class AnimationClipTests
{
    // A power of two, so that frames add up to key times exactly.
    private const float Frame = 1f / 64f;

    /// <summary>
    /// Clips name these methods by string in AddEvent, so renaming one here means changing the
    /// event names in the tests too.
    /// </summary>
    private sealed class EventCounter : Behaviour
    {
        [NonSerialized] public readonly List<string> Heard = new();
        public void Ping() => Heard.Add("Ping");
        public void Edge() => Heard.Add("Edge");
        public void Say(string word) => Heard.Add(word);
    }

    /// <summary>
    /// Curve paths are relative to girl, which carries the Animation: "body/arm" reaches the arm
    /// and an empty path girl herself. The clip is added but not played, so each test chooses when
    /// its time starts.
    /// </summary>
    private static HeadlessHost Run(AnimationClip clip, out Animation animation, out Transform arm)
    {
        // A lambda can't assign out parameters, so the objects go through locals first.
        Animation? made = null;
        Transform? target = null;
        var host = TestScenes.Started(() =>
        {
            var girl = new GameObject("girl");
            var body = new GameObject("body");
            body.Transform.SetParent(girl.Transform);
            var a = new GameObject("arm");
            a.Transform.SetParent(body.Transform);
            a.AddComponent<SpriteRenderer>();
            target = a.Transform;
            made = girl.AddComponent<Animation>();
            made.AddClip(clip);
        });
        host.FrameTime = Frame;
        animation = made!;
        arm = target!;
        return host;
    }

    /// <summary>
    /// 16 frames are 0.25 s, halfway to the key (0.5, 2), which gives 1; 48 frames are 0.75 s,
    /// halfway from 2 down to 1, which gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(16, 1f)]
    [InlineData(32, 2f)]
    [InlineData(48, 1.5f)]
    [InlineData(64, 1f)]
    [InlineData(100, 1f)]
    public void Three_keys_on_a_child_by_path_land_on_their_values_and_interpolate_between(int frames, float x)
    {
        var clip = new AnimationClip("wave").Add(
            new FloatCurve("body/arm", AnimatedProperty.PositionX, (0f, 0f), (0.5f, 2f), (1f, 1f)));
        var host = Run(clip, out var animation, out var arm);
        // Y and z have no curve and must keep 3 and 1, while x = 9 must be replaced. The case of 0
        // frames expects x = 0, so Play has to apply the first values itself, before any step.
        arm.LocalPosition = new Vector3(9, 3, 1);
        animation.Play("wave");
        host.Step(frames);
        Assert.Equal(new Vector3(x, 3, 1), arm.LocalPosition);
        Assert.Equal(frames < 64, animation.IsPlaying);
    }

    /// <summary>
    /// Smooth follows 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. Step holds the earlier
    /// key until the next one, and times outside the keys take the nearest end value.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, 0.25f, 0.25f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 0.15625f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 0.5f)]
    [InlineData(CurveInterpolation.Step, 0.99f, 0f)]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 2f, 1f)]
    public void A_curve_evaluates_as_its_interpolation_says(CurveInterpolation interpolation, float time, float value)
    {
        // The keys are given latest first, so the curve has to put them in order of time itself.
        var curve = new FloatCurve("", AnimatedProperty.ScaleX, (1f, 1f), (0f, 0f)) { Interpolation = interpolation };
        Assert.Equal(value, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// 80 frames are 1.25 s in a clip of 1 s: Loop is at 0.25 of its second pass and PingPong is on
    /// its way back at 0.75. At 144 frames, 2.25 s, PingPong has turned again and climbs through
    /// 0.25. ClampForever shows the same value as Once but still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(AnimationWrapMode.Once, 80, 1f, false)]
    [InlineData(AnimationWrapMode.ClampForever, 80, 1f, true)]
    [InlineData(AnimationWrapMode.Loop, 80, 0.25f, true)]
    [InlineData(AnimationWrapMode.PingPong, 80, 0.75f, true)]
    [InlineData(AnimationWrapMode.PingPong, 144, 0.25f, true)]
    public void The_wrap_mode_decides_what_follows_the_end(AnimationWrapMode wrap, int frames, float y, bool playing)
    {
        var clip = new AnimationClip("bob", wrap).Add(new FloatCurve("body/arm", AnimatedProperty.PositionY, (0f, 0f), (1f, 1f)));
        var host = Run(clip, out var animation, out var arm);
        animation.Play();
        host.Step(frames);
        Assert.Equal(y, arm.LocalPosition.Y, 5);
        Assert.Equal(playing, animation.IsPlaying);
    }

    [Fact]
    public void Every_kind_of_property_reaches_its_target()
    {
        var jump = new Sprite("girl/arm_up", Vector2.One);
        var rest = new Sprite("girl/arm", Vector2.One);
        var clip = new AnimationClip("all")
            .Add(new FloatCurve("body/arm", AnimatedProperty.PositionZ, (0f, 0f), (1f, -2f)))
            .Add(new FloatCurve("body/arm", AnimatedProperty.RotationZ, (0f, 0f), (1f, 90f)))
            .Add(new FloatCurve("body/arm", AnimatedProperty.ScaleY, (0f, 1f), (1f, 3f)))
            .Add(new FloatCurve("body/arm", AnimatedProperty.Alpha, (0f, 1f), (1f, 0f)))
            .Add(new SpriteCurve("body/arm", (0f, rest), (0.5f, jump)))
            .Add(new FloatCurve("body", AnimatedProperty.Active, (0f, 1f), (0.75f, 0f)));
        var host = Run(clip, out var animation, out var arm);
        var sprite = arm.GetComponent<SpriteRenderer>()!;
        animation.Play();

        // At 0.625 of the way the scale is 1 + 2 x 0.625 = 2.25 and alpha 1 - 0.625 = 0.375, while
        // the sprite has passed its key at 0.5.
        host.Step(40); // 0.625 s
        Assert.Equal(-1.25f, arm.LocalPosition.Z, 4);
        Assert.Equal(56.25f, arm.LocalEulerAngles.Z, 4);
        Assert.Equal(2.25f, arm.LocalScale.Y, 4);
        Assert.Equal(0.375f, sprite.Color.A, 4);
        Assert.Same(jump, sprite.Sprite);
        // Between its keys the Active curve has not reached 0 yet, so the object must still be
        // active; a straight line would stand at about 0.17 here.
        Assert.True(arm.Parent!.GameObject.ActiveSelf);

        // Eight more frames reach 0.75 s exactly, the key at which body is switched off.
        host.Step(8);
        Assert.False(arm.Parent.GameObject.ActiveSelf);
    }

    [Fact]
    public void Play_by_name_picks_the_clip_and_an_unknown_name_plays_nothing()
    {
        // The only key is at time 0, so the keys alone would give the clip no length; it is set by
        // hand.
        var up = new AnimationClip("up") { Length = 1f }.Add(new FloatCurve("body/arm", AnimatedProperty.PositionY, (0f, 1f)));
        var down = new AnimationClip("down") { Length = 1f }.Add(new FloatCurve("body/arm", AnimatedProperty.PositionY, (0f, -1f)));
        var host = Run(up, out var animation, out var arm);
        animation.AddClip(down);
        Assert.Same(up, animation.Clip); // the first clip added is the default

        Assert.True(animation.Play("down"));
        host.Step();
        Assert.Equal(-1f, arm.LocalPosition.Y);
        Assert.Same(down, animation.PlayingClip);

        Assert.False(animation.Play("sideways"));
        Assert.Contains(host.Runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("sideways"));
        // Play without a name goes back to the default clip, not the one played last, and its
        // value shows without a step.
        Assert.True(animation.Play());
        Assert.Equal(1f, arm.LocalPosition.Y);
    }

    [Fact]
    public void Stop_leaves_the_values_last_shown()
    {
        var clip = new AnimationClip("slide", AnimationWrapMode.Loop)
            .Add(new FloatCurve("body/arm", AnimatedProperty.PositionX, (0f, 0f), (1f, 4f)));
        var host = Run(clip, out var animation, out var arm);
        animation.Play();
        host.Step(16);
        animation.Stop();
        // Had the clip kept running, these 16 frames would have moved x on from 1 to 2.
        host.Step(16);
        Assert.Equal(1f, arm.LocalPosition.X);
        Assert.False(animation.IsPlaying);
    }

    /// <summary>
    /// In 2.25 s a loop passes 0.5 at 0.5 and 1.5 s and its end at 1 and 2 s. PingPong meets 0.5
    /// once on the way out and once on the way back, so Ping is heard twice there too.
    /// </summary>
    [Theory]
    [InlineData(AnimationWrapMode.Loop, 1f / 64f, 3, 2, 2)]
    [InlineData(AnimationWrapMode.Loop, 0.25f, 3, 2, 2)]       // long frames skip no event
    [InlineData(AnimationWrapMode.PingPong, 1f / 64f, 2, 2, 1)] // out and back: the far end once a turn
    [InlineData(AnimationWrapMode.Once, 1f / 64f, 1, 1, 1)]
    [InlineData(AnimationWrapMode.ClampForever, 0.25f, 1, 1, 1)]
    public void Events_fire_once_per_pass(AnimationWrapMode wrap, float frameTime, int starts, int pings, int edges)
    {
        // The events are added latest first, so firing them must not depend on the order in which
        // they were added.
        var clip = new AnimationClip("beat", wrap)
            .Add(new FloatCurve("", AnimatedProperty.ScaleX, (0f, 1f), (1f, 2f)))
            .AddEvent(1f, "Edge")
            .AddEvent(0.5f, "Ping")
            .AddEvent(0f, "Say", "start");
        var host = Run(clip, out var animation, out _);
        // The counter sits on the object that has the Animation and is added before Play, so it is
        // there for the event at time 0.
        var counter = animation.GameObject.AddComponent<EventCounter>();
        host.FrameTime = frameTime;
        animation.Play();
        host.RunFor(2.25f);
        // Loop passes start at 0, 1 and 2; ping-pong turns at 1 and is back at 0 at 2.
        Assert.Equal(
            (starts, pings, edges),
            (counter.Heard.Count(h => h == "start"), counter.Heard.Count(h => h == "Ping"), counter.Heard.Count(h => h == "Edge")));
    }

    [Fact]
    public void A_clip_length_covers_its_keys_and_events_unless_set()
    {
        // The event at 1.2 s lies past the last key at 0.8 s and so decides the length; a length
        // set by hand wins even when it is shorter than both.
        var clip = new AnimationClip("c")
            .Add(new FloatCurve("", AnimatedProperty.ScaleX, (0f, 1f), (0.8f, 2f)))
            .AddEvent(1.2f, "Ping");
        Assert.Equal(1.2f, clip.Length);
        clip.Length = 0.5f;
        Assert.Equal(0.5f, clip.Length);
    }
}
