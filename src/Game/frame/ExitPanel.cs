namespace Quorvane.Game;

/// <summary>
/// Lives across scenes: the back key shows the exit question (child 0), and the background music (child 1)
/// plays exactly while "bgsound" does not read 1. While the question shows, the game beneath it stands still and
/// the music pauses with it, as every game's own music does; the cross lets both carry on as they were.
/// </summary>
public sealed class ExitPanel : Behaviour
{
    private static readonly RuntimeLocal<ExitPanel> s_kept = new();

    public static ExitPanel? Instance => s_kept.Value;

    /// <summary>Canvas units: far enough right to be off any screen.</summary>
    private static readonly Vector3 OffScreen = new(1700, 0, 0);

    private Transform ExitQuestion => Transform.GetChild(0);
    private GameObject Music => Transform.GetChild(1).GameObject;

    protected override void Awake() => Survivor.Claim(s_kept, this);

    protected override void Update()
    {
        if (Transform.ChildCount < 2) return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            var panel = ExitQuestion;
            panel.GameObject.SetActive(true);
            panel.LocalPosition = Vector3.Zero;
            // Only the question goes on: the music, which hangs beside it, pauses with the game.
            GameHold.HoldAllBut(panel.GameObject);
        }
        Music.SetActive(Prefs.GetInt(PrefKeys.BgSound) != 1);
    }

    public void No()
    {
        if (Transform.ChildCount > 0) ExitQuestion.LocalPosition = OffScreen;
        GameHold.Release();
    }

    public void ExitApplication() => Application.Quit(0);
}
