/*
 * Turns press, release and touch of the bath's tools into steps of the level3 controller, picking
 * the branch by the object's name, or by tag for the shelf toys. BathDown arms the colliders a
 * tool needs and BathUp disarms them, so the two must come in pairs. Shampoo and shower work from
 * press to release, while sponge, towel and toys act through BathContact or BathStay, which hand
 * the controller's step to Report.
 */
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>The bath's tools (shampoo, sponge, shower, towel) and the shelf toys before and after it.</summary>
public sealed partial class level3DragTool
{
    /// <summary>The shampoo and the shower work where they stand; the finger does not carry them.</summary>
    private bool StaysPut => Name is CareNames.Shower or CareNames.Shampoo;

    private void BathDown(level3 c)
    {
        if (Name == CareNames.Shampoo) c.shampooWorkingFun();
        if (Name == CareNames.Sponge)
        {
            // The sponge's release leaves this on; the towel's release turns it off.
            c.eyeBlink2.SetActive(true);
            HandAt(c.headCollider, 0f, 1.7f, show: true, rotation: 0f);
            SetCollider(CareParts.SpongeRubber(GameObject), true);
            Transform.LocalScale = new Vector3(1.1f, 1.1f, 1.1f);
            SetOwnPulse(false);
            Raise();
        }
        if (Name == CareNames.Shower) c.showerWorkingFun();
        if (Name == CareNames.Towel)
        {
            HandAt(c.headCollider, 0f, 1.7f, show: true, rotation: 0f);
            ShowHeldPicture(GameObject, held: true);
            SetCollider(c.headCollider, true);
        }
        if (CompareTag(CareNames.ShelfToyTag))
        {
            HandAt(c.toyCollider, 0f, 1.7f, show: true, rotation: 0f);
            SetCollider(c.toyCollider, true);
            // Relative growth, undone by the same amount in BathUp: a toy at 1 goes to 1.1 and
            // back to 1. A second press without a release between would leave it enlarged.
            Transform.LocalScale += new Vector3(0.1f, 0.1f, 0.1f);
            SetOwnPulse(false);
        }
    }

    private void BathUp(level3 c)
    {
        if (Name == CareNames.Shampoo) c.shampooWorkingStopFun();
        if (Name == CareNames.Sponge)
        {
            c.handIndi.SetActive(false);
            SetOwnPulse(true);
            SetCollider(CareParts.SpongeRubber(GameObject), false);
            c.rubSound.Stop();
            c.bubbles.Stop();
            Transform.LocalScale = Vector3.One;
            Lower();
        }
        if (Name == CareNames.Shower) c.showerWorkingStopFun();
        if (Name == CareNames.Towel)
        {
            c.handIndi.SetActive(false);
            ShowHeldPicture(GameObject, held: false);
            SetOwnPulse(true);
            SetCollider(c.headCollider, false);
            c.eyeBlink2.SetActive(false);
            c.rubSound.Stop();
        }
        if (CompareTag(CareNames.ShelfToyTag))
        {
            c.handIndi.SetActive(false);
            SetCollider(c.toyCollider, false);
            Transform.LocalScale -= new Vector3(0.1f, 0.1f, 0.1f);
            SetOwnPulse(false);
        }
    }

    private void BathContact(level3 c, GameObject target)
    {
        // The name tested is that of the sponge's rubbing child, whose collider BathDown enables,
        // not of the sponge itself.
        if (Name == CareNames.SpongeCollider && target.CompareTag(CareNames.FoamPatchTag)) Report(() => c.sponngeRub(target));
        if (CompareTag(CareNames.ShelfToyTag) && target.Name == CareNames.ShelfTarget)
            Report(() =>
            {
                // Read when the reported action runs, not at the moment of contact; only the
                // second turn is told which toy it was.
                if (c.isToyreset) c.toyPlaceTurn2(GameObject);
                else c.toyPlace();
            });
    }

    private void BathStay(level3 c, GameObject target)
    {
        if (Name == CareNames.Towel && target.Name == CareNames.HeadTarget) Report(c.towelRub);
    }
}
