using static Quorvane.Scenes.Tests.Boxes.BoxPlay;

namespace Quorvane.Scenes.Tests.Boxes;

/// <summary>Towers stacked by hand stand: flat, without gaps, for as long as the child looks at them.</summary>
public class TowerTests
{
    /// <summary>Where each box is let go, from the middle of the tower top: never more than a quarter box off.</summary>
    private static readonly float[] Aims = [0.25f, -0.25f, 0.1f, -0.2f, 0.2f, -0.1f, 0f, 0.15f, -0.15f, 0.05f];

    private const float Side = MxUIMgr.BoxHeight;

    /// <summary>The stacked boxes, bottom first, and how far the worst of them leans and the widest seam gapes.</summary>
    private static (float Tilt, float GapPixels, string Where) Look()
    {
        var boxes = Manager.arrBox.Take(Manager.GetScore()).Where(Object.IsAlive)
            .Select(b => b.GetComponent<Rigidbody2D>()!).OrderBy(b => b.Position.Y).ToList();
        var pixelsPerUnit = 1080f / (2f * Camera.Main!.OrthographicSize);
        var (tilt, gap, where) = (0f, 0f, "");
        for (var i = 0; i < boxes.Count; i++)
        {
            var lean = MathF.Abs(boxes[i].Rotation);
            if (lean > tilt) (tilt, where) = (lean, $"box {i} leans");
            if (i == 0) continue;
            // The upper box's bottom corners, seen from the lower box: how far above its top they hang.
            var lower = boxes[i - 1];
            var upper = boxes[i];
            var toLower = Matrix3x2.CreateRotation(-lower.Rotation * MathF.PI / 180f);
            var turn = Matrix3x2.CreateRotation(upper.Rotation * MathF.PI / 180f);
            foreach (var corner in new[] { new Vector2(-Side / 2, -Side / 2), new Vector2(Side / 2, -Side / 2) })
            {
                var seen = Vector2.Transform(upper.Position + Vector2.Transform(corner, turn) - lower.Position, toLower);
                if (MathF.Abs(seen.X) > Side / 2) continue; // hangs over the edge: no seam there
                var g = (seen.Y - Side / 2) * pixelsPerUnit;
                if (g > gap) (gap, where) = (g, $"seam {i}");
            }
        }
        return (tilt, gap, where);
    }

    /// <summary>Drops boxes, each aimed a little off the middle of the tower top, until this many are stacked.</summary>
    private static void StackTo(HeadlessHost host, int boxes, ref int aim)
    {
        while (Manager.GetScore() < boxes)
        {
            var stacked = Manager.GetScore();
            var below = stacked == 0 ? null : Manager.curHighBox;
            // The first over the middle of the platform.
            DropAt(host, below is null ? 0f : Position(below).X + Aims[aim++ % Aims.Length]);
            Assert.True(host.RunUntil(() => Manager.GetScore() > stacked || Manager.GetGameMode() != GameMode.GM_PLAY, 10f));
            Assert.Equal(GameMode.GM_PLAY, Manager.GetGameMode());
            if (below is not null) Assert.InRange(Position(Manager.arrBox[stacked]).X - Position(below).X, -Side / 4, Side / 4);
        }
    }

    [Theory]
    [MemberData(nameof(BoxGameTests.Materials), MemberType = typeof(BoxGameTests))]
    public void Towers_of_ten_twenty_and_forty_boxes_stand_flat_and_closed_for_twenty_seconds(string button)
    {
        var host = StartAfterOneGame();
        ChooseBox(host, GameHost.Find(button));
        var aim = 0;
        foreach (var height in new[] { 10, 20, 40 })
        {
            StackTo(host, height, ref aim);
            for (var frame = 0; frame < host.FramesFor(20f); frame++)
            {
                host.Step();
                var (tilt, gap, where) = Look();
                Assert.True(tilt < 2f && gap < 1f,
                    $"{height} boxes, {frame * host.FrameTime:F1} s after: tilt {tilt:F2} degrees, gap {gap:F2} px ({where})");
            }
            Assert.Equal(GameMode.GM_PLAY, Manager.GetGameMode());
            Assert.Equal(height, Manager.arrBox.Take(height).Count(Object.IsAlive));
        }
    }
}
