/*
 * Bedtime tools either carry an item or act on the press alone. For an item, the press points the
 * hand at the level's current itemD and switches that place's collider on, and touching the place
 * starts itemPlace on the level. The blanket, toy and lamp need no target, so release and contact
 * have no branch for them.
 */
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>Bedtime: the items carried to their places, and the blanket, toy and lamp that are tapped.</summary>
public sealed partial class level3DragTool
{
    private void BedtimeDown(level3 c)
    {
        if (Name == CareNames.BedtimeItem && c.itemD is { } place)
        {
            HandAt(place, 0.1f, 0.8f, show: false, rotation: -16f);
            SetCollider(place, true);
        }
        if (Name == CareNames.Blanket) c.blanketPlace();
        if (Name == CareNames.BedtimeToy) c.toypClick();
        if (Name == CareNames.Lamp)
        {
            // isLampTurn2 must already be set when the tap comes that should reach lampClick2.
            if (c.isLampTurn2) c.lampClick2();
            else c.lampClick();
        }
    }

    private void BedtimeUp(level3 c)
    {
        if (Name == CareNames.BedtimeItem)
        {
            c.handIndi.SetActive(false);
            c.handIndi.Transform.EulerAngles = new Vector3(0f, 0f, -16f);
            if (c.itemD is { } place) SetCollider(place, true);
        }
    }

    private void BedtimeContact(level3 c, GameObject target)
    {
        if (Name == CareNames.BedtimeItem && target.Name == CareNames.BedtimePlace) Report(() => c.StartCoroutine(c.itemPlace()));
    }
}
