namespace Quorvane.Game;

/// <summary>The truck level's pause menu: freeze, carry on, start again, or leave to the mini-game choice.</summary>
public sealed class Pause : Behaviour
{
    [NonSerialized] public bool isShown;
    public GameObject PauseMen = null!;

    public void Pausing()
    {
        Time.TimeScale = 0f;
        PauseMen.SetActive(true);
        isShown = true;
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        PauseMen.SetActive(false);
        isShown = false;
    }

    public void Retry()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SceneManager.ActiveScene.Name);
    }

    public void Exit()
    {
        Time.TimeScale = 1f;
        Prefs.SetInt(PrefKeys.Home, 1);
        SceneManager.LoadScene(SceneNames.MiniGames);
    }
}
