namespace Quorvane.Engine.Tests.Physics;

/// <summary>Contacts found in one step whose collider an earlier event of that step switched off.</summary>
public class SwitchedOffContactTests
{
    public enum Moment { Enter, Stay, Collision }

    public enum Switch { DisableCollider, DeactivateObject, DestroyObject }

    /// <summary>At its first contact of the chosen moment, switches off its own object's collider or the other's.</summary>
    private sealed class SwitchOff : Behaviour
    {
        [NonSerialized] public Moment When;
        [NonSerialized] public Switch How;
        [NonSerialized] public bool Self;
        [NonSerialized] public bool Fired;

        protected internal override void OnTriggerEnter2D(Collider2D other) => React(Moment.Enter, other);
        protected internal override void OnTriggerStay2D(Collider2D other) => React(Moment.Stay, other);
        protected internal override void OnCollisionEnter2D(Collision2D collision) => React(Moment.Collision, collision.Collider);

        private void React(Moment moment, Collider2D other)
        {
            if (Fired || moment != When) return;
            Fired = true;
            var target = Self ? GetComponent<Collider2D>()! : other;
            switch (How)
            {
                case Switch.DisableCollider: target.Enabled = false; break;
                case Switch.DeactivateObject: target.GameObject.SetActive(false); break;
                case Switch.DestroyObject: Object.Destroy(target.GameObject); break;
            }
        }
    }

    private sealed record Rub(HeadlessHost Host, ContactLog Sponge, ContactLog First, ContactLog Second, SwitchOff Switch);

    /// <summary>
    /// A trigger sponge to the left of two solid patches that lie on one spot; one physics step a frame. The
    /// sponge's log comes after its switch when <paramref name="logLast"/>.
    /// </summary>
    private static Rub SpongeAndTwoPatches(Moment when, Switch how, bool self, bool logLast = false)
    {
        ContactLog? sponge = null, first = null, second = null;
        SwitchOff? switchOff = null;
        var host = TestScenes.Started(() =>
        {
            var go = Shapes.Box("sponge", -4, 0, trigger: true).GameObject;
            if (!logLast) sponge = go.AddComponent<ContactLog>();
            switchOff = go.AddComponent<SwitchOff>();
            if (logLast) sponge = go.AddComponent<ContactLog>();
            switchOff.When = when;
            switchOff.How = how;
            switchOff.Self = self;
            first = Shapes.Box("first", 3, 0, 2f, 2f).GameObject.AddComponent<ContactLog>();
            second = Shapes.Box("second", 3, 0, 2f, 2f).GameObject.AddComponent<ContactLog>();
        });
        host.FrameTime = 0.02f;
        host.Step();
        return new Rub(host, sponge!, first!, second!, switchOff!);
    }

    public static TheoryData<Switch> Switches => new(Enum.GetValues<Switch>());

    public static TheoryData<Switch, bool> SwitchesAndLogPlaces
    {
        get
        {
            var data = new TheoryData<Switch, bool>();
            foreach (var how in Enum.GetValues<Switch>())
            {
                data.Add(how, false);
                data.Add(how, true);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(SwitchesAndLogPlaces))]
    public void A_sponge_that_switches_itself_off_at_its_first_enter_meets_no_second_patch_in_that_step(Switch how, bool logLast)
    {
        var rub = SpongeAndTwoPatches(Moment.Enter, how, self: true, logLast);
        rub.Sponge.Transform.Position = new Vector3(3, 0, 0);
        rub.Host.Step();

        Assert.True(rub.Switch.Fired);
        // A behaviour after the switch on the same object hears nothing of the contact that switched it off.
        Assert.Equal(logLast ? [] : new[] { "enter first" }, rub.Sponge.Events);
        Assert.Empty(rub.First.Events); // its side came after the sponge went off
        Assert.Empty(rub.Second.Events);

        rub.Host.Step(3);
        // The patch that never met the sponge never hears it leave.
        Assert.Empty(rub.Second.Events);
        Assert.DoesNotContain("exit second", rub.Sponge.Events);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_patch_switched_off_at_the_sponge_s_enter_hears_nothing_and_the_other_patch_is_met(Switch how)
    {
        var rub = SpongeAndTwoPatches(Moment.Enter, how, self: false);
        rub.Sponge.Transform.Position = new Vector3(3, 0, 0);
        rub.Host.Step();

        Assert.Equal(new[] { "enter first", "enter second" }, rub.Sponge.Events);
        Assert.Empty(rub.First.Events);
        Assert.Equal(new[] { "enter sponge" }, rub.Second.Events);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_patch_switched_off_at_a_stay_hears_no_stay_in_that_step_and_the_sponge_hears_it_end(Switch how)
    {
        var rub = SpongeAndTwoPatches(Moment.Stay, how, self: false);
        rub.Sponge.Transform.Position = new Vector3(3, 0, 0);
        rub.Host.Step();
        Assert.False(rub.Switch.Fired);

        rub.Host.Step();
        Assert.True(rub.Switch.Fired);
        Assert.Equal("enter sponge", rub.First.Events.Single());
        Assert.Equal(new[] { "enter sponge", "stay sponge" }, rub.Second.Events);

        rub.Host.Step();
        Assert.Equal("exit first", rub.Sponge.Events[^1]);
        Assert.Equal(1, rub.Sponge.Count("exit"));
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void An_exit_due_in_the_step_a_collider_went_off_is_told_at_the_next_step_instead(Switch how)
    {
        ContactLog? sponge = null, left = null, right = null;
        var host = TestScenes.Started(() =>
        {
            var go = Shapes.Box("sponge", 0, 0, trigger: true).GameObject;
            sponge = go.AddComponent<ContactLog>();
            var switchOff = go.AddComponent<SwitchOff>();
            switchOff.When = Moment.Enter;
            switchOff.How = how;
            switchOff.Self = true;
            switchOff.Fired = true; // armed once the sponge rests on the left patch
            left = Shapes.Box("left", 0, 0).GameObject.AddComponent<ContactLog>();
            right = Shapes.Box("right", 5, 0).GameObject.AddComponent<ContactLog>();
        });
        host.FrameTime = 0.02f;
        host.Step();
        Assert.Equal(new[] { "enter sponge" }, left!.Events);
        sponge!.GetComponent<SwitchOff>()!.Fired = false;

        // One step leaves the left patch and enters the right one, where the sponge switches itself off.
        sponge.Transform.Position = new Vector3(5, 0, 0);
        host.Step();
        Assert.Equal(new[] { "enter sponge" }, left.Events);
        Assert.Empty(right!.Events);

        host.Step();
        Assert.Equal(new[] { "enter sponge", "exit sponge" }, left.Events);
        host.Step(3);
        Assert.Equal(2, left.Events.Count);
        Assert.Empty(right.Events);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_box_that_switches_itself_off_at_its_first_landing_is_told_of_one_ground_only(Switch how)
    {
        ContactLog? box = null, left = null, right = null;
        var host = TestScenes.Started(() =>
        {
            // Two floors meeting under the box: it lands on both in one step.
            left = Shapes.Box("left", -5f, -0.5f, 10f, 1f).GameObject.AddComponent<ContactLog>();
            right = Shapes.Box("right", 5f, -0.5f, 10f, 1f).GameObject.AddComponent<ContactLog>();
            var body = Shapes.Body("box", 0, 2);
            box = body.GameObject.AddComponent<ContactLog>();
            var switchOff = body.GameObject.AddComponent<SwitchOff>();
            switchOff.When = Moment.Collision;
            switchOff.How = how;
            switchOff.Self = true;
        });
        host.RunFor(2f);

        // Which floor the library lists first is its own choice; the other one is never met.
        var met = Assert.Single(box!.Events);
        var missed = met == "collision left" ? right! : left!;
        Assert.Empty(missed.Events);
    }
}
