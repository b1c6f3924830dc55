using System.Collections;

namespace Quorvane.Game;

/// <summary>Blinks: shows the closed-eye picture for 0.4 s every 3.4 s while the object is active.</summary>
public sealed class EyeClose : Behaviour
{
    public GameObject? closeEye;

    protected override void Start() => StartCoroutine(nameof(CloseEye));

    private IEnumerator CloseEye()
    {
        yield return new WaitForSeconds(3f);
        closeEye?.SetActive(true);
        yield return new WaitForSeconds(0.4f);
        closeEye?.SetActive(false);
        StartCoroutine(nameof(CloseEye));
    }
}
