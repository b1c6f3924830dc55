/*
 * Checks how a collider on a child object keeps its outline in step with the transforms above it,
 * and how sparingly that outline is rebuilt. The theory lets a body fall and spin, makes one
 * change, and compares the binding's count of outlines made with the count before; it then checks
 * the outline's place over further steps. The fact checks the physical result: a foot pushed down
 * under a sleeping body must wake it and lift it. In both, the scene callback fills the captured
 * locals, so they can be used only once Started has returned.
 */
namespace Quorvane.Engine.Tests.Physics;

/// <summary>
/// A collider below its body's object: its outline is made anew only when something between it and the root
/// changes other than the body's own place and turn, and wherever it is made, it is where its transforms say.
/// </summary>
public class ChildColliderTests
{
    /// <summary>How far resting outlines may sink into each other: the solver's slop.</summary>
    private const float Slop = 0.005f;

    public enum Change { Nothing, ChildMoved, ChildTurned, ChildScaled, BodyScaled, BodyTilted, HolderMoved, SizeChanged }

    [Theory]
    [InlineData(Change.Nothing, false, false)]
    [InlineData(Change.Nothing, true, false)]
    [InlineData(Change.ChildMoved, false, true)]
    [InlineData(Change.ChildTurned, false, true)]
    [InlineData(Change.ChildScaled, false, true)]
    [InlineData(Change.BodyScaled, false, true)]
    [InlineData(Change.BodyTilted, false, true)]
    [InlineData(Change.HolderMoved, true, true)]
    [InlineData(Change.SizeChanged, false, true)]
    public void A_child_collider_is_made_anew_only_when_it_moved_against_its_body(Change change, bool held, bool madeAnew)
    {
        Rigidbody2D? body = null;
        BoxCollider2D? foot = null;
        Transform? holder = null;
        var host = TestScenes.Started(() =>
        {
            body = new GameObject("body").AddComponent<Rigidbody2D>();
            body.Transform.Position = new Vector3(0, 20, 0);
            if (held)
            {
                // A holder that only moves, turns and scales evenly carries the body whole.
                holder = new GameObject("holder").Transform;
                holder.LocalPosition = new Vector3(2, 1, 0);
                holder.LocalEulerAngles = new Vector3(0, 0, 30);
                holder.LocalScale = new Vector3(2, 2, 1);
                body.Transform.SetParent(holder, worldPositionStays: true);
            }
            foot = Shapes.Box("foot", 0, 0);
            foot.Transform.SetParent(body.Transform, worldPositionStays: false);
            foot.Transform.LocalPosition = new Vector3(0.5f, -1.5f, 0);
        });
        // One physics step per frame, so the single host.Step after the change gives the binding
        // one chance to rebuild.
        host.FrameTime = 0.02f;
        body!.AngularVelocity = 90f; // falls and spins: its place and turn change every step
        host.Step(5);
        var binding = foot!.Binding!;
        // Taken after five steps, so the outlines made during setup aren't counted against the
        // change.
        var made = binding.OutlinesMade;

        var t = foot.Transform;
        switch (change)
        {
            case Change.ChildMoved: t.LocalPosition += new Vector3(0.3f, 0, 0); break;
            case Change.ChildTurned: t.LocalEulerAngles = new Vector3(0, 0, 20); break;
            case Change.ChildScaled: t.LocalScale = new Vector3(2, 1, 1); break;
            case Change.BodyScaled: body.Transform.LocalScale = new Vector3(1, 0.5f, 1); break;
            // A turn about Y narrows the outline in the plane, at 60 degrees to cos 60 = 0.5 of
            // its width; moving and turning the flat shape can't give that.
            case Change.BodyTilted: body.Transform.LocalEulerAngles = body.Transform.LocalEulerAngles with { Y = 60 }; break;
            case Change.HolderMoved: holder!.LocalPosition += new Vector3(0, 1, 0); break;
            case Change.SizeChanged: foot.Size = new Vector2(2, 1); break;
        }
        host.Step();
        Assert.Equal(madeAnew ? made + 1 : made, binding.OutlinesMade);

        for (var i = 0; i < 10; i++)
        {
            Assert.True(binding.WorldShape.NearlyEquals(foot.WorldShape(t.WorldMatrix), 1e-3f),
                $"step {i}: the outline isn't where its transforms put it");
            host.Step();
        }
        // The body has fallen and spun for ten more steps; the same count shows that this alone
        // makes no outline.
        Assert.Equal(madeAnew ? made + 1 : made, binding.OutlinesMade);
    }

    [Fact]
    public void A_foot_moved_down_on_a_resting_body_lifts_it()
    {
        Rigidbody2D? body = null;
        BoxCollider2D? foot = null;
        var host = TestScenes.Started(() =>
        {
            Shapes.Ground();
            body = new GameObject("body").AddComponent<Rigidbody2D>();
            body.Transform.Position = new Vector3(0, 3, 0);
            body.FreezeRotation = true;
            foot = Shapes.Box("foot", 0, 0);
            foot.Transform.SetParent(body.Transform, worldPositionStays: false);
            foot.Transform.LocalPosition = new Vector3(0, -1.5f, 0);
        });
        Assert.True(host.RunUntil(() => body!.IsSleeping(), maxSeconds: 5f));
        // The foot is one unit high with its centre 1.5 below the body, so its bottom is at y - 2
        // and the body rests at 2.
        Assert.InRange(body!.Transform.Position.Y, 2f - Slop, 2.1f);

        foot!.Transform.LocalPosition = new Vector3(0, -2.5f, 0);
        // The height is part of the condition because the body is still asleep at 2 from before;
        // sleep alone could be met by that old rest.
        Assert.True(host.RunUntil(() => body.IsSleeping() && body.Transform.Position.Y > 2.5f, maxSeconds: 5f));
        Assert.InRange(body.Transform.Position.Y, 3f - Slop, 3.1f);
    }
}
