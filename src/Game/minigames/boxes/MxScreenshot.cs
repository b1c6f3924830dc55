using System.Collections;

namespace Quorvane.Game;

/// <summary>Writes the screen to a PNG file in the data folder, with its button hidden for the picture.</summary>
public sealed class MxScreenshot : Behaviour
{
    private static readonly RuntimeLocal<MxScreenshot> s_instance = new();

    [NonSerialized] public GameObject? m_btnScreenshot;

    public static MxScreenshot? GetInstance() => IsAlive(s_instance.Value) ? s_instance.Value : null;

    protected override void Awake() => s_instance.Value = this;

    public void SetScreenshotButton(GameObject? p_button) => m_btnScreenshot = p_button;

    public void CaptureScreenshot() => StartCoroutine(DoCaptureScreenshot());

    private IEnumerator DoCaptureScreenshot()
    {
        MxUtils.EndableObject(m_btnScreenshot, false);
        // The host hands over the frame it drew last: one more frame, so the button is gone from it.
        yield return null;
        yield return new WaitForEndOfFrame();
        // The file is written on a worker while the game goes on; one that can't be written is a log line. With
        // nothing drawn yet there is no picture and the button stays hidden: the game manager's own sequence shows it again.
        if (!ScreenCapture.CaptureScreenshot(MxUtils.MakeScreenShotFilename())) yield break;
        yield return new WaitForSeconds(1f);
        MxUtils.EndableObject(m_btnScreenshot, true);
    }
}
