/*
 * Builds a three-level hierarchy, makes one change to it per theory case, then checks point
 * queries and the binding's count of outlines made. The count is read once the scene has settled,
 * so whatever it gains later comes from the change, the queries or the three steps that follow.
 */
namespace Quorvane.Engine.Tests.Physics;

/// <summary>
/// A collider without a body, two levels below its root: the physics keeps its outline from one step to the next
/// and makes it anew only when the collider or a transform above it changed; queries between steps see it where
/// its transforms are now.
/// </summary>
public class StaticColliderTests
{
    public enum Change { Nothing, Moved, HolderMoved, HolderTurned, HolderScaled, Reparented, Resized }

    [Theory]
    [InlineData(Change.Nothing, 2f, 0f)]
    [InlineData(Change.Moved, 3.5f, 0f)]
    [InlineData(Change.HolderMoved, 2f, 4f)]
    [InlineData(Change.HolderTurned, 0f, 2f)]
    [InlineData(Change.HolderScaled, 6f, 0f)]
    [InlineData(Change.Reparented, 12f, 0f)]
    [InlineData(Change.Resized, 3.2f, 0f)]
    public void A_collider_without_a_body_is_found_where_its_transforms_put_it_and_made_anew_only_then(
        Change change, float x, float y)
    {
        // Assigned inside the start callback and used after it, hence the null-forgiving marks
        // below.
        Transform? root = null, other = null;
        BoxCollider2D? box = null;
        var host = TestScenes.Started(() =>
        {
            root = new GameObject("root").Transform;
            var holder = new GameObject("holder").Transform;
            holder.SetParent(root, worldPositionStays: false);
            box = Shapes.Box("box", 0, 0);
            box.Transform.SetParent(holder, worldPositionStays: false);
            box.Transform.LocalPosition = new Vector3(2, 0, 0);
            other = new GameObject("other").Transform;
            other.Position = new Vector3(10, 0, 0);
        });
        host.Step(3);
        var binding = box!.Binding!;
        var made = binding.OutlinesMade;
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(2, 0)));

        switch (change)
        {
            // The expected point is the box's new world centre: turning the root by 90 degrees
            // takes (2, 0) to (0, 2), scaling it by 3 gives 6, and the new parent at 10 plus the
            // kept local 2 gives 12.
            case Change.Moved: box.Transform.LocalPosition = new Vector3(3.5f, 0, 0); break;
            case Change.HolderMoved: root!.LocalPosition = new Vector3(0, 4, 0); break;
            case Change.HolderTurned: root!.LocalEulerAngles = new Vector3(0, 0, 90); break;
            case Change.HolderScaled: root!.LocalScale = new Vector3(3, 3, 1); break;
            case Change.Reparented: box.Transform.SetParent(other, worldPositionStays: false); break;
            case Change.Resized: box.Size = new Vector2(3, 1); break;
        }
        // A resized box keeps its centre, so (2, 0) still hits it.
        var moved = change is not (Change.Nothing or Change.Resized);
        for (var step = 0; step < 3; step++)
        {
            // The first pass queries before any step has run, so the change must show at once.
            Assert.Same(box, Physics2D.OverlapPoint(new Vector2(x, y)));
            Assert.Equal(moved ? null : box, Physics2D.OverlapPoint(new Vector2(2, 0)));
            host.Step();
        }
        // One remake must serve all three steps.
        Assert.Equal(change == Change.Nothing ? made : made + 1, binding.OutlinesMade);
    }
}
