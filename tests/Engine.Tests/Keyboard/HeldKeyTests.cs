/*
 * Checks how key state set on the runtime's input reaches the static Input queries: a change is
 * stored first and can be read only after the next frame step.
 */
namespace Quorvane.Engine.Tests.Keyboard;

/// <summary>Keys held down, as the arrow keys are for driving.</summary>
public class HeldKeyTests
{
    [Fact]
    public void A_key_reads_held_from_the_next_frame_until_it_is_let_go()
    {
        var host = TestScenes.Started(() => { });
        var input = host.Runtime.Input;
        input.SetKey(KeyCode.RightArrow, true);
        Assert.False(Engine.Input.GetKey(KeyCode.RightArrow));
        host.Step();
        Assert.True(Engine.Input.GetKey(KeyCode.RightArrow));
        Assert.False(Engine.Input.GetKey(KeyCode.LeftArrow));
        // Three more frames without a new SetKey: the held state lasts until it is set to false,
        // with no repeat needed.
        host.Step(3);
        Assert.True(Engine.Input.GetKey(KeyCode.RightArrow));
        input.SetKey(KeyCode.RightArrow, false);
        host.Step();
        Assert.False(Engine.Input.GetKey(KeyCode.RightArrow));
    }

    [Fact]
    public void Any_key_reads_held_while_the_window_holds_one_or_one_went_down()
    {
        var host = TestScenes.Started(() => { });
        var input = host.Runtime.Input;
        host.Step();
        Assert.False(Engine.Input.AnyKey);
        input.SetAnyKeyHeld(true);
        host.Step(2);
        Assert.True(Engine.Input.AnyKey);
        input.SetAnyKeyHeld(false);
        host.Step();
        Assert.False(Engine.Input.AnyKey);
        // PressKey leaves the window's held flag false, so AnyKey is true for the one frame after
        // the press and false again in the next.
        input.PressKey(KeyCode.Space);
        host.Step();
        Assert.True(Engine.Input.AnyKey);
        host.Step();
        Assert.False(Engine.Input.AnyKey);
    }
}
