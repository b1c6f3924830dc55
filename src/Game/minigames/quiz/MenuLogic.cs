/*
 * Sets up the menu panel each time it is enabled: firstTime picks the first-visit content once,
 * and later enables show the game-over content. The title's letters go back to full scale both on
 * enable and on disable.
 */
namespace Quorvane.MathGame;

/// <summary>The menu panel: the first-visit content at first, later the game-over content, its title spelling GAME OVER.</summary>
public sealed class MenuLogic : Behaviour
{
    private static readonly string[] GameOverLetters = ["G", "A", "M", "E", "O", "V", "E", "R"];

    public GameObject FirstTimeMenu = null!, GameOverMenu = null!;
    public GameObject Title = null!;
    public Text M = null!, A = null!, T = null!, H = null!, G = null!, A_ = null!, M_ = null!, E = null!;

    [NonSerialized] public bool firstTime = true;

    protected override void OnEnable()
    {
        ResetTitle();
        FirstTimeMenu.SetActive(firstTime);
        GameOverMenu.SetActive(!firstTime);
        if (!firstTime)
        {
            // In this order M, A, T and H take the letters of GAME, and the other four take OVER.
            Text[] letters = [M, A, T, H, G, A_, M_, E];
            for (var i = 0; i < letters.Length; i++) letters[i].Value = GameOverLetters[i];
        }
        firstTime = false;
    }

    protected override void OnDisable() => ResetTitle();

    private void ResetTitle()
    {
        var row = Title.Transform;
        for (var i = 0; i < row.ChildCount; i++) row.GetChild(i).LocalScale = Vector3.One;
    }
}
