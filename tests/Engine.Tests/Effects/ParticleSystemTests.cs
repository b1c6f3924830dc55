/*
 * Checks what a particle system emits, how its particles age and move, and how they are drawn.
 * Burst sets up a system with known settings, Run builds it in a started scene and sets the frame
 * time, and Particles picks its sprites out of the draw list. A system made by Burst doesn't play
 * until told to, so most tests call Play and then step the host. Particle counts are traced from
 * three numbers: the cycle's Duration, the particles' lifetime and the time run.
 */
namespace Quorvane.Engine.Tests.Effects;

public class ParticleSystemTests
{
    /// <summary>
    /// Twice as wide as high, so that a drawn particle can show whether it keeps the picture's
    /// proportions.
    /// </summary>
    private static readonly Sprite Star = new("fx/star", new Vector2(0.4f, 0.2f));

    /// <summary>A still burst: particles that don't move, so where they are drawn says where they were born.</summary>
    private static ParticleSystem Burst(int count, float lifetime = 1f, string name = "fx")
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.Sprite = Star;
        // Emission ends after 0.5 s unless the system loops, while particles already born live on
        // for their own lifetime.
        ps.Duration = 0.5f;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = 0f;
        ps.StartSize = 1f;
        ps.Bursts = [new ParticleBurst(0f, count)];
        return ps;
    }

    private static HeadlessHost Run(Func<ParticleSystem> build, out ParticleSystem ps, float frameTime = 1f / 60f)
    {
        ParticleSystem? made = null;
        var host = TestScenes.Started(() => made = build());
        // Set after the scene has started and before any step, so every frame a test runs has this
        // length.
        host.FrameTime = frameTime;
        ps = made!;
        return host;
    }

    /// <summary>
    /// Every system made by Burst uses this sprite, so in a scene with several of them this returns
    /// the particles of all.
    /// </summary>
    private static DrawItem[] Particles(HeadlessHost host) =>
        host.Runtime.BuildDrawList().Items.Where(i => i.Key == Star.Key).ToArray();

    [Fact]
    public void A_burst_emits_its_count_which_ages_out_after_the_lifetime()
    {
        var host = Run(() => Burst(12, lifetime: 1f), out var ps);
        Assert.False(ps.IsPlaying);

        ps.Play();
        host.Step();
        Assert.Equal(12, ps.ParticleCount);
        // About 0.62 s in: the 0.5 s of emission are over, but the particles have a lifetime of 1
        // s. So IsPlaying stays true for as long as particles are left.
        host.RunFor(0.6f);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.Equal(12, ps.ParticleCount);

        // About 1.12 s in, past the lifetime of all twelve.
        host.RunFor(0.5f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.1f)]
    public void A_looping_burst_fires_once_per_cycle(float frameTime)
    {
        var host = Run(() =>
        {
            // A lifetime far longer than the run keeps every particle alive, so the count equals
            // the total emitted.
            var ps = Burst(4, lifetime: 10f);
            ps.Looping = true;
            ps.Bursts = [new ParticleBurst(0f, 4), new ParticleBurst(0.25f, 1)];
            return ps;
        }, out var ps, frameTime);
        ps.Play();
        // The fourth 0.25 burst would come at 1.75 s. Four bursts of 4 and three of 1 make 19,
        // even when a 0.1 s frame steps over the exact moment of a burst.
        host.RunFor(1.6f); // cycles start at 0, 0.5, 1.0 and 1.5; the 0.25 bursts of the first three have come
        Assert.Equal(4 * 4 + 3, ps.ParticleCount);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Continuous_emission_gives_the_same_count_per_second_at_any_frame_rate(int fps)
    {
        var host = Run(() =>
        {
            var ps = Burst(0, lifetime: 10f);
            ps.Bursts = [];
            ps.RateOverTime = 50f;
            ps.Duration = 5f;
            return ps;
        }, out var ps, 1f / fps);
        ps.Play();
        host.Step(2 * fps);
        // 50 per second over 2 s make 100. One less is allowed, since rounding in the summed frame
        // times can push the last one into the next frame.
        Assert.InRange(ps.ParticleCount, 99, 100);
    }

    [Fact]
    public void Continuous_emission_spreads_ages_evenly_within_a_long_frame()
    {
        var host = Run(() =>
        {
            var ps = Burst(0, lifetime: 0.5f);
            ps.Bursts = [];
            ps.RateOverTime = 100f;
            ps.Duration = 5f;
            return ps;
        }, out var ps, 0.3f);
        // The frame of 0.3 s is long on purpose: 100 per second make 30 particles in one step.
        ps.Play();
        host.Step();
        // 30 fell due during the frame, but those born more than 0.5 s ago are gone: none are.
        Assert.Equal(30, ps.ParticleCount);
        // 60 have fallen due by now, and the 10 oldest are over 0.5 s old. This holds only if each
        // particle starts with the age it has within its frame; born all at the frame's end, none
        // would have died yet.
        host.Step();
        // At 0.6 s only the ones born in the last 0.5 s live.
        Assert.Equal(50, ps.ParticleCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_where_they_are()
    {
        var host = Run(() =>
        {
            var ps = Burst(5, lifetime: 1f);
            ps.StartSpeed = 3f;
            return ps;
        }, out var ps);
        ps.Play();
        host.Step(10);
        var before = Particles(host).Select(i => i.World.Translation).ToArray();

        Time.TimeScale = 0f;
        // Three times the lifetime, so particles that aged on unscaled time would be gone.
        host.RunFor(3f);
        Assert.Equal(before, Particles(host).Select(i => i.World.Translation).ToArray());
        Assert.Equal(5, ps.ParticleCount);

        Time.TimeScale = 1f;
        // With the ten steps before the freeze this makes about 1.17 s of game time, past the 1 s
        // lifetime.
        host.RunFor(1f);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Particles_are_drawn_as_sprites_that_move_fall_shrink_and_fade()
    {
        var host = Run(() =>
        {
            var ps = Burst(3, lifetime: 2f);
            ps.Transform.Position = new Vector3(2, 1, 0);
            ps.SortingOrder = 7;
            ps.StartSpeed = 1f;
            // Direction 0 points right, and without spread all three particles take the same path,
            // so one set of expected values fits them all.
            ps.Direction = 0f;
            ps.Spread = 0f;
            ps.Gravity = 2f;
            ps.SizeOverLifetime = new FloatOverLifetime(1f, 0f);
            ps.ColorOverLifetime = ColorOverLifetime.FadeOut;
            return ps;
        }, out var ps);
        ps.Play();
        // X is 2 + 1 * 1 = 3, and Y is 1 - 2 * 1 * 1 / 2 = 0. One second is half of the 2 s
        // lifetime, so size and alpha have both dropped from 1 to 0.5.
        host.RunFor(1f);

        var items = Particles(host);
        Assert.Equal(3, items.Length);
        foreach (var item in items)
        {
            Assert.Equal(DrawKind.Sprite, item.Kind);
            Assert.Equal(3f, item.World.Translation.X, 2);   // one unit to the right in a second
            Assert.Equal(0f, item.World.Translation.Y, 1);   // and one down under gravity 2
            Assert.Equal(0.5f, item.Size.X, 2);              // half way through its life: half its size
            Assert.Equal(0.25f, item.Size.Y, 2);             // the picture's proportions are kept
            Assert.Equal(0.5f, item.Color.A, 2);
            Assert.Equal(7, item.Order);
        }
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    public void Only_local_particles_follow_the_moving_system(ParticleSimulationSpace space, float expectedX)
    {
        var host = Run(() =>
        {
            var ps = Burst(2);
            ps.SimulationSpace = space;
            return ps;
        }, out var ps);
        ps.Play();
        host.Step();
        // The particles were born at the origin with no speed, so any X other than 0 comes from
        // following the system.
        ps.Transform.Position = new Vector3(5, 0, 0);
        host.Step();
        Assert.All(Particles(host), i => Assert.Equal(expectedX, i.World.Translation.X, 3));
    }

    [Theory]
    [InlineData(false, 6, false)]
    [InlineData(true, 0, false)]
    public void Stop_ends_emission_and_clear_also_removes_the_particles(bool clear, int left, bool emitting)
    {
        var host = Run(() =>
        {
            // The 5 s lifetime outlasts the run, so only clearing can bring the count down, and
            // only another burst can raise it.
            var ps = Burst(6, lifetime: 5f);
            ps.Looping = true;
            return ps;
        }, out var ps);
        ps.Play();
        host.Step();
        ps.Stop(clear);
        host.RunFor(1f); // a looping cycle would have burst again at 0.5 s
        Assert.Equal((left, emitting), (ps.ParticleCount, ps.IsEmitting));
    }

    [Fact]
    public void Play_goes_on_while_emitting_and_starts_a_new_cycle_once_the_last_ended()
    {
        var host = Run(() => Burst(4, lifetime: 3f), out var ps);
        ps.Play();
        host.Step();
        // The first cycle is still running, so this must not fire the burst again.
        ps.Play();
        host.Step();
        Assert.Equal(4, ps.ParticleCount);

        // Takes the system past its 0.5 s cycle, so the next Play starts over and bursts again.
        // The first four live for 3 s and are still counted, which makes 8.
        host.RunFor(0.6f);
        Assert.False(ps.IsEmitting);
        ps.Play();
        host.Step();
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void Play_and_stop_reach_the_systems_below()
    {
        ParticleSystem? child = null;
        var host = Run(() =>
        {
            var ps = Burst(2, name: "sparkles");
            child = Burst(3, name: "stars");
            // Being below the parent in the hierarchy is all that links the two systems; only the
            // parent is ever told to play or stop.
            child.Transform.SetParent(ps.Transform);
            return ps;
        }, out var ps);
        ps.Play();
        host.Step();
        Assert.Equal((2, 3), (ps.ParticleCount, child!.ParticleCount));
        ps.Stop(clear: true);
        // No step in between: clearing takes effect at once, in the child too.
        Assert.Equal((0, 0), (ps.ParticleCount, child.ParticleCount));
    }

    [Fact]
    public void The_pool_stops_at_max_particles()
    {
        var host = Run(() =>
        {
            var ps = Burst(100);
            ps.MaxParticles = 10;
            return ps;
        }, out var ps);
        ps.Play();
        // The burst asks for 100, and those beyond the limit are simply not made.
        host.Step();
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void Play_on_awake_plays_when_the_object_is_shown_and_hiding_it_clears()
    {
        var host = Run(() =>
        {
            var ps = Burst(5, lifetime: 5f);
            ps.PlayOnAwake = true;
            // Hidden while the scene is built, so PlayOnAwake has nothing to act on until the
            // object is shown.
            ps.GameObject.SetActive(false);
            return ps;
        }, out var ps);
        ps.Play(); // inactive: nothing
        host.Step();
        Assert.False(ps.IsPlaying);

        ps.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(5, ps.ParticleCount);

        ps.GameObject.SetActive(false);
        // Checked without a step, since hiding clears the system at once.
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_copy_has_its_own_particles()
    {
        var host = Run(() => Burst(5, lifetime: 5f), out var template);
        template.Play();
        host.Step();
        // Copied while the template has live particles: settings such as Duration come along, but
        // the particles and the playing state don't.
        var copy = Object.Instantiate(template);
        host.Step();
        Assert.Equal(5, template.ParticleCount);
        Assert.False(copy.IsPlaying);
        Assert.Equal(0.5f, copy.Duration);

        copy.Play();
        host.Step();
        Assert.Equal((5, 5), (template.ParticleCount, copy.ParticleCount));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each call builds a new scene and a new system, so equal results mean that the random
        // choices of speed and place repeat from the start.
        Vector2[] Positions()
        {
            var host = Run(() =>
            {
                var ps = Burst(20);
                ps.StartSpeed = new FloatRange(1f, 3f);
                ps.Radius = 1f;
                return ps;
            }, out var ps);
            ps.Play();
            host.Step(5);
            return Particles(host).Select(i => i.World.Translation).ToArray();
        }

        var first = Positions();
        Assert.Equal(first, Positions());
        // Guards the comparison above, which would also hold if all particles sat on one spot.
        Assert.True(first.Distinct().Count() > 1);
    }

    [Fact]
    public void Each_particle_takes_one_of_the_start_colours_when_they_are_given()
    {
        Color[] colours = [Color.FromHex("#FF8FB8"), Color.FromHex("#9FE6C9"), Color.FromHex("#FFE69A")];
        var host = Run(() =>
        {
            var ps = Burst(60);
            // Black isn't among the given colours, so a particle that still took StartColor would
            // fail the check.
            ps.StartColor = Color.Black;
            ps.StartColors = colours;
            return ps;
        }, out var ps);
        ps.Play();
        host.Step();

        var drawn = Particles(host).Select(i => i.Color).ToArray();
        Assert.Equal(60, drawn.Length);
        Assert.All(drawn, c => Assert.Contains(c, colours));
        // With 60 even picks among three colours, the chance of missing one is below one in a
        // billion.
        Assert.Equal(colours.Length, drawn.Distinct().Count());
    }
}
