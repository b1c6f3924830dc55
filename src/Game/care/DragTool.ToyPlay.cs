/*
 * Lets a tagged toy be dropped on the girl. The press switches on the level's tCollider and sets
 * the tapping hand upright, right on it; the release undoes both. Contact passes the toy itself to
 * playWithToy, a direct call where other scenes start a coroutine.
 */
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>The toys of the toy-play scene, dropped on the girl.</summary>
public sealed partial class level3DragTool
{
    private void ToyPlayDown(level3 c)
    {
        if (CompareTag(CareNames.PlayToyTag) && c.tCollider is { } tc)
        {
            c.handIndi.SetActive(true);
            SetHandClip(c.handIndi, CareNames.HandTap, play: false);
            HandAt(tc, 0f, 0f, show: true, rotation: 0f);
            SetCollider(tc, true);
        }
    }

    private void ToyPlayUp(level3 c)
    {
        if (CompareTag(CareNames.PlayToyTag))
        {
            c.handIndi.SetActive(false);
            if (c.tCollider is { } tc) SetCollider(tc, false);
        }
    }

    private void ToyPlayContact(level3 c, GameObject target)
    {
        if (CompareTag(CareNames.PlayToyTag) && target.Name == CareNames.PlayTarget) Report(() => c.playWithToy(GameObject));
    }
}
