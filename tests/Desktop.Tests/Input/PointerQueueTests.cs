/*
 * Checks that clicks and back keys arriving between frames reach the game in order and at the
 * right place. Each row of Sequences is a small script: Parse turns one frame's text into server
 * events and the library's own view of the pointer, Add hands both to the queue, and Next gives
 * the one state the game sees in that frame. The queue lives through the whole row, since events
 * that don't fit into one frame come out in later ones.
 */
using System.Globalization;
using Quorvane.Desktop.Input;

namespace Quorvane.Desktop.Tests.Input;

/// <summary>
/// The rows are text so that a sequence and its outcome can be read side by side; a new case needs
/// only a new row, unless it needs a new word in Parse.
/// </summary>
public class PointerQueueTests
{
    /// <summary>
    /// Each frame is "server events / library pointer and state": events are "move X,Y", "press", "release" and
    /// "back" (the back key); the library's part is "X,Y down|up", with "elsewhere" when the pointer is off the window
    /// and "unfocused" when the window has no focus. Each expectation is the game's pointer in that frame,
    /// "X,Y down|up", and "back" when the game gets the back key in it.
    /// </summary>
    public static TheoryData<string, string[], string[]> Sequences => new()
    {
        {
            "a click between two frames that the library never saw",
            ["/ 5,5 up", "move 100,50 press release / 100,50 up", "/ 100,50 up", "/ 100,50 up"],
            ["5,5 up", "100,50 down", "100,50 up", "100,50 up"]
        },
        {
            "a press followed by a long move in one frame is tested where it went down, then follows the drag",
            ["/ 0,0 up", "move 20,20 press / 400,300 down", "/ 420,310 down", "release / 420,310 up"],
            ["0,0 up", "20,20 down", "420,310 down", "420,310 up"]
        },
        {
            "a press the library and the server both saw is one press",
            ["/ 10,10 up", "press / 10,10 down", "/ 10,10 down", "release / 10,10 up", "/ 10,10 up"],
            ["10,10 up", "10,10 down", "10,10 down", "10,10 up", "10,10 up"]
        },
        {
            "the library catching the press of a click the server sent whole makes no second click",
            ["/ 10,10 up", "press release / 10,10 down", "/ 10,10 up", "/ 10,10 up"],
            ["10,10 up", "10,10 down", "10,10 up", "10,10 up"]
        },
        {
            "two clicks within one frame take four frames, in order",
            ["/ 7,7 up", "press release press release / 7,7 up", "/ 7,7 up", "/ 7,7 up", "/ 7,7 up", "/ 7,7 up"],
            ["7,7 up", "7,7 down", "7,7 up", "7,7 down", "7,7 up", "7,7 up"]
        },
        {
            "clicks of two places within one frame each keep their place",
            ["/ 0,0 up", "move 30,40 press release move 500,60 press release / 500,60 up", "/ 500,60 up", "/ 500,60 up", "/ 500,60 up"],
            ["0,0 up", "30,40 down", "30,40 up", "500,60 down", "500,60 up"]
        },
        {
            "a click followed by a move in the same frame is let go where it went down",
            ["/ 0,0 up", "move 50,50 press release move 300,300 / 300,300 up", "/ 300,300 up", "/ 300,300 up"],
            ["0,0 up", "50,50 down", "50,50 up", "300,300 up"]
        },
        {
            "after a drag the release is where the first move after letting go was",
            ["/ 10,10 up", "press / 10,10 down", "/ 200,200 down", "release move 210,205 move 260,240 / 260,240 up", "/ 260,240 up"],
            ["10,10 up", "10,10 down", "200,200 down", "210,205 up", "260,240 up"]
        },
        {
            "after a drag with no move after letting go the release is where the pointer is",
            ["/ 10,10 up", "press / 10,10 down", "/ 200,200 down", "release / 230,215 up"],
            ["10,10 up", "10,10 down", "200,200 down", "230,215 up"]
        },
        {
            "presses for another window are not ours, but the release of our own press is",
            ["/ 10,10 up", "press release / 10,10 up elsewhere", "/ 10,10 up", "press / 10,10 down", "release / 10,10 up elsewhere"],
            ["10,10 up", "10,10 up", "10,10 up", "10,10 down", "10,10 up"]
        },
        {
            "a release without a press before it changes nothing",
            ["/ 10,10 up", "release / 10,10 up", "/ 10,10 up"],
            ["10,10 up", "10,10 up", "10,10 up"]
        },
        {
            "without server events the library's state is followed",
            ["/ 0,0 up", "/ 10,10 down", "/ 30,30 down", "/ 30,30 up", "/ 40,40 up"],
            ["0,0 up", "10,10 down", "30,30 down", "30,30 up", "40,40 up"]
        },
        {
            "a click right after the back key, within one frame, reaches the game a frame after the key",
            ["/ 960,540 up", "back move 525,461 press release / 960,540 up", "/ 525,461 up", "/ 525,461 up", "/ 525,461 up"],
            ["960,540 up", "960,540 up back", "525,461 down", "525,461 up", "525,461 up"]
        },
        {
            "a click just before the back key, within one frame, reaches the game before it",
            ["/ 0,0 up", "move 40,30 press release back / 40,30 up", "/ 40,30 up", "/ 40,30 up", "/ 40,30 up"],
            ["0,0 up", "40,30 down", "40,30 up", "40,30 up back", "40,30 up"]
        },
        {
            "the back key in the middle of a hold keeps the button held",
            ["/ 10,10 up", "press / 10,10 down", "back / 60,60 down", "/ 80,80 down", "release / 80,80 up"],
            ["10,10 up", "10,10 down", "10,10 down back", "80,80 down", "80,80 up"]
        },
        {
            "the back key counts with the pointer off the window, but not without the focus",
            ["/ 10,10 up", "back / 10,10 up elsewhere", "back / 10,10 up unfocused", "/ 10,10 up"],
            ["10,10 up", "10,10 up back", "10,10 up", "10,10 up"]
        },
        {
            "the library's own press counts when the server's was for another window",
            ["/ 10,10 up", "press / 12,12 down elsewhere", "/ 12,12 down", "/ 12,12 up"],
            ["10,10 up", "12,12 down", "12,12 down", "12,12 up"]
        },
    };

    /// <summary>
    /// Take the row with the back key and a click in one frame. Its second frame holds the key, a
    /// move to 525,461, a press and a release, yet the game gets only "960,540 up back". The next
    /// two frames bring no events and give "525,461 down" and "525,461 up", so the click lands
    /// after the game has had a frame to act on the key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_press_and_release_reaches_the_game_in_order_at_its_own_place(string what, string[] frames, string[] expected)
    {
        // One queue for each row, kept over its frames. Each row opens with a frame without events
        // and with the button up, which gives the queue a known start.
        var queue = new PointerQueue();
        var seen = new List<string>();
        // Each frame yields one entry in seen, so a row needs as many expectations as frames.
        // Frames with nothing before the slash give waiting events time to come out.
        foreach (var frame in frames)
        {
            var (events, pressesCount, keysCount, pointer, held) = Parse(frame);
            queue.Add(events, pressesCount, keysCount, pointer, held);
            // Called once for each Add, as one frame shows one state. Two clicks in the second
            // frame of a row therefore need frames two to five: down, up, down, up.
            var (at, down, back) = queue.Next();
            // Whole numbers print without a fraction, so a pointer at 100 and 50 with the button
            // down gives "100,50 down", the form the rows use.
            seen.Add(string.Create(CultureInfo.InvariantCulture, $"{at.X},{at.Y} {(down ? "down" : "up")}{(back ? " back" : "")}"));
        }
        // The message carries the row's description and both full lists, because a wrong frame
        // often makes sense only beside the ones around it.
        Assert.True(expected.SequenceEqual(seen), $"{what}: expected [{string.Join(" | ", expected)}], got [{string.Join(" | ", seen)}]");
    }

    /// <summary>
    /// For "move 20,20 press / 400,300 down" the result is a motion to 20,20 and a press, both
    /// flags true, the pointer at 400,300 and the button held. The two places differ on purpose:
    /// one is the server's, the other the library's.
    /// </summary>
    private static (List<RawPointerEvent> Events, bool PressesCount, bool KeysCount, Vector2 Pointer, bool Held) Parse(string frame)
    {
        var halves = frame.Split('/');
        // Dropping empty entries makes "/ 5,5 up" a frame with no events, not one with an empty
        // word that the switch would refuse.
        var words = halves[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var events = new List<RawPointerEvent>();
        for (var i = 0; i < words.Length; i++)
        {
            // The list keeps the order of the text, which is the order under test. A move also
            // takes the word after it, by stepping i, so coordinates are never read as an event. A
            // misspelt word throws, which fails the row where skipping it would quietly test less.
            events.Add(words[i] switch
            {
                "move" => new RawPointerEvent(RawPointerEventKind.Motion, Point(words[++i])),
                "press" => new RawPointerEvent(RawPointerEventKind.Press),
                "release" => new RawPointerEvent(RawPointerEventKind.Release),
                "back" => new RawPointerEvent(RawPointerEventKind.BackKey),
                _ => throw new ArgumentException($"unknown event '{words[i]}'"),
            });
        }
        // The first word is the pointer and the second the button, so both must be there; a third
        // is optional and is looked up by its text.
        var library = halves[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var focused = !library.Contains("unfocused");
        // Presses need the focus and the pointer on the window, keys only the focus. So
        // "elsewhere" gives false and true, "unfocused" gives false for both, and neither word
        // gives true for both.
        return (events, focused && !library.Contains("elsewhere"), focused, Point(library[0]), library[1] == "down");
    }

    private static Vector2 Point(string text)
    {
        var parts = text.Split(',');
        // The comma parts the two coordinates, so a fraction would need a point, whatever the
        // machine's culture.
        return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
