/*
 * Arms the girl's mouth while a feeding tool is held and disarms it on release. The press points
 * the hand at dummyMouth and switches its collider on. Contact then starts the level's sequence
 * for the spoon, bottle or fruit, while the tissue works through repeated stay reports. Each of
 * those level methods switches the mouth off itself once the tool has done its part.
 */
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>The kitchen's tools: the spoon, the bottle and the fruits go to her mouth, the tissue wipes it.</summary>
public sealed partial class level3DragTool
{
    private void FeedingDown(level3 c)
    {
        if (Name == CareNames.Spoon && c.dummyMouth is { } mouth)
        {
            HandAt(mouth, -0.3f, 0.4f, show: true, rotation: null);
            SetCollider(mouth, true);
            SetOwnPulse(false);
        }
        // The "or" belongs to the pattern, so the mouth test holds for both names and mouth2 is
        // set in either case.
        if (Name is CareNames.Feeder or CareNames.Fruit && c.dummyMouth is { } mouth2)
        {
            HandAt(mouth2, -0.3f, 0.4f, show: false, rotation: null);
            SetCollider(mouth2, true);
            SetOwnPulse(false);
        }
        if (Name == CareNames.Tissue && c.dummyMouth is { } mouth3)
        {
            HandAt(mouth3, -0.3f, 0.4f, show: false, rotation: -16f);
            SetCollider(mouth3, true);
            var own = GetComponent<SpriteRenderer>();
            if (own is not null) own.Enabled = true;
        }
    }

    private void FeedingUp(level3 c)
    {
        if (Name == CareNames.Spoon)
        {
            c.handIndi.SetActive(false);
            if (c.dummyMouth is { } mouth) SetCollider(mouth, false);
            SetOwnPulse(true);
        }
        if (Name == CareNames.Tissue)
        {
            c.handIndi.SetActive(false);
            SetOwnPulse(true);
            if (c.dummyMouth is { } mouth) SetCollider(mouth, false);
            // tissueApply starts this sound while rubbing, so a release before her face is clean
            // has to stop it here.
            c.rubSound.Stop();
        }
        if (Name is CareNames.Feeder or CareNames.Fruit)
        {
            c.handIndi.SetActive(false);
            if (c.dummyMouth is { } mouth) SetCollider(mouth, false);
            SetOwnPulse(true);
        }
    }

    private void FeedingContact(level3 c, GameObject target)
    {
        if (target.Name != CareNames.Mouth) return;
        if (Name == CareNames.Spoon) Report(() => c.StartCoroutine(c.spoonMove()));
        if (Name == CareNames.Feeder) Report(() => c.StartCoroutine(c.feederMove()));
        if (Name == CareNames.Fruit) Report(() => c.StartCoroutine(c.fruitEat()));
    }

    private void FeedingStay(level3 c, GameObject target)
    {
        // Wiping builds up over many reports, so it hangs on staying at the mouth, not on the
        // first touch.
        if (Name == CareNames.Tissue && target.Name == CareNames.Mouth) Report(c.tissueApply);
    }
}
