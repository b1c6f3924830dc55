/*
 * Checks the quiz's menu side: panel transitions, the menu's two faces and the buttons that drive
 * them. Most tests start a QuizFixture, call MenuManager or invoke a button's OnClick, and run the
 * host for a set time before reading panel scales and activity. A transition takes two phases of
 * 0.2 seconds, one for the old panel to shrink and one for the new panel to grow. Button presses
 * are counted through the log lines they write.
 */
using Quorvane.MathGame;

namespace Quorvane.Game.Tests.MiniGames.Quiz;

/// <summary>The panels' transitions, the menu's title and content, and the buttons' one-press rule.</summary>
public class MenuTests
{
    private const float Frame = 1f / 60f;

    public static TheoryData<string, string, string> Transitions => new()
    {
        { nameof(MenuManager.GoToGame), "MENU", "GAME" },
        { nameof(MenuManager.GoToMenu), "GAME", "MENU" },
        { nameof(MenuManager.OpenSettings), "MENU", "SETTING" },
        { nameof(MenuManager.CloseSettings), "SETTING", "MENU" },
    };

    /// <summary>
    /// Any name other than MENU and GAME gives the settings panel, so a misspelt name wouldn't fail
    /// here.
    /// </summary>
    private static GameObject Panel(MenuManager menu, string name) => name switch
    {
        "MENU" => menu.MENU,
        "GAME" => menu.GAME,
        _ => menu.SETTING,
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void A_panel_shrinks_away_in_a_fifth_of_a_second_and_the_next_grows_in_the_fifth_after(
        string transition, string from, string to)
    {
        var f = QuizFixture.Start();
        var (outgoing, incoming) = (Panel(f.Menu, from), Panel(f.Menu, to));
        // The fixture starts with GAME and SETTING hidden, so a transition that leaves one of them
        // needs it shown first.
        outgoing.SetActive(true);
        // Called by name through reflection, so the transition methods have to stay public,
        // without parameters and without overloads.
        typeof(MenuManager).GetMethod(transition)!.Invoke(f.Menu, null);

        Assert.True(incoming.ActiveSelf);
        // The next panel is active from the start but has no size, and stays that way until the
        // old one has gone.
        Assert.Equal(Vector3.Zero, incoming.Transform.LocalScale);
        f.Host.RunFor(0.1f);
        // At 0.1 seconds the old panel is halfway down. By about 0.2 it is hidden, by about 0.3
        // the new one is halfway up, and by about 0.4 it has its full size.
        Assert.InRange(outgoing.Transform.LocalScale.X, 0.4f, 0.6f);
        Assert.Equal(Vector3.Zero, incoming.Transform.LocalScale);
        f.Host.RunFor(0.1f + Frame); // a frame's leeway for the clock's rounding
        Assert.False(outgoing.ActiveSelf);
        Assert.Equal(Vector3.Zero, outgoing.Transform.LocalScale);
        Assert.True(incoming.Transform.LocalScale.X < 0.1f);
        f.Host.RunFor(0.1f);
        Assert.InRange(incoming.Transform.LocalScale.X, 0.4f, 0.6f);
        f.Host.RunFor(0.1f);
        Assert.Equal(Vector3.One, incoming.Transform.LocalScale);
        Assert.True(incoming.ActiveSelf);
    }

    [Fact]
    public void Going_back_while_a_panel_still_grows_leaves_it_gone()
    {
        var f = QuizFixture.Start();
        f.Menu.OpenSettings();
        // Settings starts to grow at 0.2 seconds and would finish at 0.4, so this stops in the
        // middle of its growth. Closing must win over that growth, or the panel would be left
        // showing.
        f.Host.RunFor(0.3f);
        f.Menu.CloseSettings();
        f.Host.RunFor(0.5f);
        Assert.False(f.Menu.SETTING.ActiveSelf);
        Assert.Equal(Vector3.One, f.Menu.MENU.Transform.LocalScale);
        Assert.True(f.Menu.MENU.ActiveSelf);
    }

    [Fact]
    public void The_menu_shows_its_first_content_once_then_the_game_over_content_under_GAME_OVER()
    {
        // Started only for the running host that the objects below need; the fixture's own panels
        // play no part.
        QuizFixture.Start();
        var panel = new GameObject("menuPanel");
        // The panel is inactive before MenuLogic is added, so that the component isn't enabled
        // until its title, letters and contents have been set.
        panel.SetActive(false);
        var logic = panel.AddComponent<MenuLogic>();
        logic.Title = new GameObject("Title");
        var letters = "MATHGAME".Select((c, i) =>
        {
            var letter = new GameObject("letter" + i);
            letter.Transform.SetParent(logic.Title.Transform);
            // An odd starting scale, so that the later check for full size proves that showing the
            // menu resets the letters.
            letter.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            var text = letter.AddComponent<Text>();
            text.Value = c.ToString();
            return text;
        }).ToArray();
        (logic.M, logic.A, logic.T, logic.H, logic.G, logic.A_, logic.M_, logic.E) =
            (letters[0], letters[1], letters[2], letters[3], letters[4], letters[5], letters[6], letters[7]);
        (logic.FirstTimeMenu, logic.GameOverMenu) = (new GameObject("first"), new GameObject("over"));

        string Title() => string.Concat(letters.Select(l => l.Value));
        panel.SetActive(true);
        Assert.Equal(("MATHGAME", true, false), (Title(), logic.FirstTimeMenu.ActiveSelf, logic.GameOverMenu.ActiveSelf));
        Assert.All(letters, l => Assert.Equal(Vector3.One, l.Transform.LocalScale));
        // The second visit shows that the menu stays on the game-over content and doesn't switch
        // back and forth.
        for (var visit = 0; visit < 2; visit++)
        {
            panel.SetActive(false);
            panel.SetActive(true);
            Assert.Equal(("GAMEOVER", false, true), (Title(), logic.FirstTimeMenu.ActiveSelf, logic.GameOverMenu.ActiveSelf));
        }
    }

    public static TheoryData<Type, string> PanelButtons => new()
    {
        { typeof(PlayButton), "MENU" },
        { typeof(ButtonSetting), "MENU" },
        { typeof(ButtonCloseSetting), "SETTING" },
    };

    [Theory]
    [MemberData(nameof(PanelButtons))]
    public void A_panel_button_works_once_until_its_panel_shows_again(Type kind, string panelName)
    {
        var f = QuizFixture.Start();
        var panel = Panel(f.Menu, panelName);
        panel.SetActive(true);
        var go = new GameObject("button" + kind.Name);
        go.Transform.SetParent(panel.Transform);
        var button = go.AddComponent<Button>();
        go.AddComponent(kind);

        button.OnClick.Invoke();
        // The press repeated at once must be swallowed, which leaves a single log line.
        button.OnClick.Invoke();
        Assert.Single(f.Host.Runtime.Log.Entries, e => e.Message == "OnClicked : button" + kind.Name);

        // Gives the transition started by the press time to finish and hide the panel. Showing it
        // again is what makes the button usable once more.
        f.Host.RunFor(1f);
        panel.SetActive(true);
        button.OnClick.Invoke();
        Assert.Equal(2, f.Host.Runtime.Log.Entries.Count(e => e.Message == "OnClicked : button" + kind.Name));
    }

    /// <summary>
    /// The last number is how many lines two presses leave: the rate button logs each press, while
    /// the sharing note is written only once.
    /// </summary>
    [Theory]
    [InlineData(typeof(RateUsButton), "OnClicked : b", 2)]
    [InlineData(typeof(ButtonShare), "sharing add-on", 1)]
    public void The_hidden_grown_up_buttons_only_note_the_press(Type kind, string line, int notes)
    {
        var f = QuizFixture.Start();
        var go = new GameObject("b");
        var button = go.AddComponent<Button>();
        go.AddComponent(kind);
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        Assert.Equal(notes, f.Host.Runtime.Log.Entries.Count(e => e.Message.Contains(line, StringComparison.Ordinal)));
        Assert.Empty(f.Host.Platform.OpenedUrls);
        Assert.False(f.Menu.GAME.ActiveSelf || f.Menu.SETTING.ActiveSelf);
    }

    [Fact]
    public void An_answer_button_hands_the_label_of_its_first_text_to_the_quiz()
    {
        var f = QuizFixture.Start();
        f.StartGame();
        var right = f.RightLabel;
        // The fixture puts each label directly under its button, so the label's parent is the
        // button to press.
        var answer = f.Quiz.reponses.First(r => r.Value == right).Transform.Parent!.GameObject;
        // The button has no text reference until it is pressed. The press finds the label, keeps
        // it and passes it to the quiz, where the right label raises the score to 1.
        Assert.Null(answer.GetComponent<AnswerInGameButton>()!.text);
        answer.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, f.Quiz._score);
        Assert.NotNull(answer.GetComponent<AnswerInGameButton>()!.text);
    }
}
