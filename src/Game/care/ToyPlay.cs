using System.Collections;
using System.Globalization;
using static Quorvane.Game.ToolSwitches;

namespace Quorvane.Game;

/// <summary>"level2": any toy dropped on the girl is played with for a while, then every toy is back in its slot.</summary>
public sealed partial class level3
{
    public GameObject[] toysArray = [];
    public GameObject? tCollider;
    [NonSerialized] public int tCounter;
    public AudioSource[] toySound = [];

    private const float PlaySeconds = 4.5f;

    public void playWithToy(GameObject currentToy)
    {
        if (tCollider is { } target) SetCollider(target, false);
        SetCollider(currentToy, false);
        StopToySounds();
        BringToysBack();
        currentToy.SetActive(false);
        SetCollider(currentToy, false);
        SetStopped(currentToy, true);
        // The toy's name is its number; a name that is no number ends the play here.
        tCounter = int.Parse(currentToy.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        StopCoroutine(nameof(DollPlayAni));
        StartCoroutine(nameof(DollPlayAni));
    }

    public IEnumerator DollPlayAni()
    {
        characterAnimator.Play(CareNames.PlayPrefix + tCounter.ToString(CultureInfo.InvariantCulture));
        toySound[tCounter - 1].Play();
        if (dollExpSound.Length >= 3) dollExpSound[Random.Range(0, 3)].Play();
        yield return new WaitForSeconds(PlaySeconds);

        characterAnimator.Play(CareNames.BreatheAtTable);
        Success();
        handIndi.SetActive(false);
        StopToySounds();
        BringToysBack();
    }

    private void StopToySounds()
    {
        foreach (var sound in toySound) sound.Stop();
    }

    /// <summary>Every toy stands in its slot again, free to be picked up.</summary>
    private void BringToysBack()
    {
        foreach (var toy in toysArray)
        {
            toy.SetActive(true);
            toy.Transform.LocalPosition = Vector3.Zero;
            SetCollider(toy, true);
            SetStopped(toy, false);
        }
    }
}
