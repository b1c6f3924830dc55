namespace Quorvane.Game;

/// <summary>
/// The parents' corner behind the gate: the music and effects volumes, the advertisements on or off, the break
/// reminder's time, and a fresh start that asks once more before it clears what the children have done.
/// Each row's children are its choices; a choice's picture shows whether it is the one stored.
/// </summary>
public sealed class ParentsPanel : Behaviour
{
    public Transform adsRow = null!;
    public Transform breakRow = null!;
    public Sprite? chosen, unchosen;
    public GameObject afreshQuestion = null!;

    /// <summary>Shows the corner as the settings stand.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        afreshQuestion.SetActive(false);
        Show();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>0: advertisements on, 1: off.</summary>
    public void Ads(int choice)
    {
        ParentSettings.AdsShown = choice == 0;
        Show();
    }

    /// <summary>A choice of <see cref="ParentSettings.BreakChoices"/>: the reminder counts from now.</summary>
    public void Break(int choice)
    {
        ParentSettings.BreakMinutes = ParentSettings.BreakChoices[Math.Clamp(choice, 0, ParentSettings.BreakChoices.Length - 1)];
        BreakReminder.Instance?.Restart();
        Show();
    }

    public void AskAfresh() => afreshQuestion.SetActive(true);

    public void KeepEverything() => afreshQuestion.SetActive(false);

    /// <summary>The second yes: everything the children did is cleared, and the title starts as on a first day.</summary>
    public void StartAfresh()
    {
        ParentSettings.StartAfresh();
        SceneManager.LoadScene(SceneNames.MainScene);
    }

    private void Show()
    {
        Mark(adsRow, ParentSettings.AdsShown ? 0 : 1);
        Mark(breakRow, Array.IndexOf(ParentSettings.BreakChoices, ParentSettings.BreakMinutes));
    }

    private void Mark(Transform row, int choice)
    {
        for (var i = 0; i < row.ChildCount; i++)
            if (row.GetChild(i).GameObject.GetComponent<Image>() is { } face) face.Sprite = i == choice ? chosen : unchosen;
    }
}
