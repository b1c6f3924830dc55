/*
 * Checks trigger pairing against a plain geometric model: a wide trigger moves stop by stop over a
 * row of overlapping boxes, and after each physics step the contacts logged by every box must
 * match the overlaps worked out from x positions and widths. The partners expected at one stop are
 * kept as the past of the next, so the enters and exits due are the differences between the two
 * sets.
 */
namespace Quorvane.Engine.Tests.Physics;

public class TriggerPairingTests
{
    private const float RowWidth = 1.2f;
    private const float WideWidth = 4.5f;
    private const int RowLength = 12;

    /// <summary>Row boxes that are solid; two of them side by side, which must never pair.</summary>
    private static readonly int[] SolidInRow = { 4, 5 };

    [Fact]
    public void A_wide_trigger_swept_across_a_row_meets_exactly_what_it_overlaps_and_the_row_keeps_its_neighbours()
    {
        var logs = new List<ContactLog>();
        var host = TestScenes.Started(() =>
        {
            // Boxes one apart and 1.2 wide: each overlaps only the next one on either side.
            for (var i = 0; i < RowLength; i++)
                logs.Add(Shapes.Box("row" + i, i, 0, RowWidth, trigger: !SolidInRow.Contains(i)).GameObject
                    .AddComponent<ContactLog>());
            // Added last, because the wide box is later fetched as the last log in the list.
            logs.Add(Shapes.Box("wide", -6f, 0.3f, WideWidth, trigger: true).GameObject.AddComponent<ContactLog>());
        });
        host.FrameTime = 0.02f; // one physics step a frame
        var wide = logs[^1].Transform;

        // Starting from empty sets, the first step owes an enter for each overlapping pair in the
        // row that has a trigger in it.
        var previous = logs.ToDictionary(l => l.Name, _ => new HashSet<string>());
        // Right across the row and back; the stops keep clear of edges that only just touch.
        var stops = Enumerable.Range(0, 97).Select(k => -6.05f + 0.25f * k).ToList();
        stops.AddRange(Enumerable.Reverse(stops));
        foreach (var x in stops)
        {
            wide.Position = new Vector3(x, 0.3f, 0);
            foreach (var log in logs) log.Events.Clear();
            host.Step();

            foreach (var log in logs)
            {
                var expected = ExpectedPartners(log.Name, x);
                var was = previous[log.Name];
                // The sorted lists keep duplicates, so a partner told twice in one step, or by
                // both an enter and a stay, fails here.
                Assert.Equal(Sorted(expected), Sorted(Partners(log, "enter", "stay")));
                Assert.Equal(Sorted(expected.Except(was)), Sorted(Partners(log, "enter")));
                Assert.Equal(Sorted(was.Except(expected)), Sorted(Partners(log, "exit")));
                previous[log.Name] = expected;
            }
        }
    }

    private static HashSet<string> ExpectedPartners(string name, float wideX)
    {
        // Only x is compared, since the wide box's offset of 0.3 in y is less than the shared
        // height of 1. Half widths of 2.25 and 0.6 overlap below a distance of 2.85, so row0 is
        // not expected at stop -3.05 but is at -2.8.
        var boxes = Enumerable.Range(0, RowLength)
            .Select(i => (Name: "row" + i, X: (float)i, Width: RowWidth, Trigger: !SolidInRow.Contains(i)))
            .Append((Name: "wide", X: wideX, Width: WideWidth, Trigger: true))
            .ToList();
        var self = boxes.Single(b => b.Name == name);
        return boxes
            .Where(b => b.Name != name && (b.Trigger || self.Trigger) &&
                        MathF.Abs(b.X - self.X) < (b.Width + self.Width) / 2f)
            .Select(b => b.Name)
            .ToHashSet();
    }

    private static IEnumerable<string> Partners(ContactLog log, params string[] moments) =>
        log.Events.Where(e => moments.Any(m => e.StartsWith(m + " ", StringComparison.Ordinal)))
            .Select(e => e[(e.IndexOf(' ') + 1)..]);

    private static List<string> Sorted(IEnumerable<string> names) => names.Order(StringComparer.Ordinal).ToList();
}
