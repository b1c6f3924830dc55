/*
 * Checks which raw X input events count as the game's pointer or back key. Each row sends a
 * sequence through one XInputPointerFilter and writes down a word for each event, so the answer to
 * an event may depend on those before it.
 */
using Quorvane.Desktop.Input;

namespace Quorvane.Desktop.Tests.Input;

public class XInputPointerFilterTests
{
    private const int Press = X11Native.XIRawButtonPress;
    private const int Release = X11Native.XIRawButtonRelease;
    private const int TouchBegin = X11Native.XIRawTouchBegin;
    private const int TouchEnd = X11Native.XIRawTouchEnd;
    /// <summary>
    /// Unlike the event types above, this is a flag and goes in the third place of a tuple. It
    /// marks button events the server makes out of a touch.
    /// </summary>
    private const int Emulated = X11Native.XIPointerEmulated;
    private const int Key = X11Native.XIRawKeyPress;
    /// <summary>
    /// The key code given to the filter as its back key; a row sends 38 as well, which must give
    /// nothing.
    /// </summary>
    private const int Escape = 9;

    /// <summary>Raw events as (type, button or touch id, flags), and what the game's pointer makes of each ("-" for nothing).</summary>
    public static TheoryData<string, (int Type, int Detail, int Flags)[], string> Sequences => new()
    {
        { "the left button", [(Press, 1, 0), (Release, 1, 0)], "Press Release" },
        { "other buttons and the wheel are not the pointer", [(Press, 3, 0), (Release, 3, 0), (Press, 4, 0), (Press, 2, 0)], "- - - -" },
        {
            "a finger, and not the button the server plays for it as well",
            [(TouchBegin, 7, 0), (Press, 1, Emulated), (Release, 1, Emulated), (TouchEnd, 7, 0)],
            "Press - - Release"
        },
        {
            "only the first finger: a second one down and up meanwhile is left out",
            [(TouchBegin, 7, 0), (TouchBegin, 8, 0), (TouchEnd, 8, 0), (TouchEnd, 7, 0), (TouchBegin, 8, 0)],
            "Press - - Release Press"
        },
        { "the back key among the pointer's events, and no other key", [(Press, 1, 0), (Key, Escape, 0), (Key, 38, 0), (Release, 1, 0)], "Press BackKey - Release" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Only_the_left_button_and_the_first_finger_are_the_pointer(string what, (int Type, int Detail, int Flags)[] events, string expected)
    {
        // A new filter for each row, because it has to remember the finger that is down: touch 8
        // is left out while 7 is held, but is a press once 7 has ended.
        var filter = new XInputPointerFilter(backKeyCode: Escape);
        // An ignored event gives null and is written as "-", so the words stay in step with the
        // events.
        var kinds = events.Select(e => filter.KindOf(e.Type, e.Detail, e.Flags)?.ToString() ?? "-");
        Assert.True(expected == string.Join(" ", kinds), $"{what}: {string.Join(" ", kinds)}");
    }
}
