using System.Collections;
using Quorvane.Game;

namespace Quorvane.MathGame;

/// <summary>
/// Asks for a rating after enough finished games. "Later" asks again after as many games more; "yes" and "never"
/// end the asking for good. The store link is a setting and opens only through the engine's link opener.
/// </summary>
public sealed class RateUsManager : Behaviour
{
    private const float FadeSeconds = 1f;
    private const int NeverAgain = -1;

    public int NumberOfLevelPlayedToShowRateUs = 30;
    /// <summary>The store page that "yes" opens; nothing is opened while it is empty.</summary>
    public string ANDROIDURL = "";
    public Button btnYes = null!, btnLater = null!, btnNever = null!;
    public CanvasGroup popupGroup = null!;

    private GameObject Prompt => popupGroup.GameObject;

    protected override void Awake()
    {
        popupGroup.Alpha = 0f;
        Prompt.SetActive(false);
    }

    protected override void OnEnable() => GameManager.OnGameOver += CountGame;

    protected override void OnDisable() => GameManager.OnGameOver -= CountGame;

    private void CountGame()
    {
        // A listener left behind by a game that is no longer running hears nothing.
        if (!IsAlive(this)) return;
        var n = Prefs.GetInt(PrefKeys.NumOfLevelPlayed, 0);
        if (n == NeverAgain) return;
        if (n + 1 > NumberOfLevelPlayedToShowRateUs) StartCoroutine(Open());
        else Prefs.SetInt(PrefKeys.NumOfLevelPlayed, n + 1);
        Prefs.Save();
    }

    private IEnumerator Open()
    {
        popupGroup.Alpha = 0f;
        Prompt.SetActive(true);
        yield return Fade(0f, 1f);
        Listen(true);
    }

    public void Yes()
    {
        if (ANDROIDURL.Length > 0) Application.OpenUrl(ANDROIDURL);
        Answer(NeverAgain);
    }

    public void Later() => Answer(0);

    public void Never() => Answer(NeverAgain);

    private void Answer(int stored)
    {
        Prefs.SetInt(PrefKeys.NumOfLevelPlayed, stored);
        Prefs.Save();
        // The buttons go quiet at once, so a second tap while the prompt fades changes nothing.
        Listen(false);
        StartCoroutine(Close());
    }

    private IEnumerator Close()
    {
        yield return Fade(1f, 0f);
        Prompt.SetActive(false);
    }

    private IEnumerator Fade(float from, float to)
    {
        var t = 0f;
        while (t < FadeSeconds)
        {
            popupGroup.Alpha = from + (to - from) * (t / FadeSeconds);
            yield return null;
            t += Time.DeltaTime;
        }
        popupGroup.Alpha = to;
    }

    private void Listen(bool on)
    {
        foreach (var (button, answer) in new (Button, Action)[] { (btnYes, Yes), (btnLater, Later), (btnNever, Never) })
        {
            button.OnClick.RemoveListener(answer);
            if (on) button.OnClick.AddListener(answer);
        }
    }
}
