/*
 * Builds the scene that the quiz tests run in and gives them handles to its main parts. Start
 * describes the scene in a catalog callback, lets a headless host build it and steps one frame
 * before returning. Node and Label create the canvas objects, and the quiz's many fields are wired
 * by hand in place of a scene file. A test then calls StartGame to begin a round and uses
 * RightLabel or WrongLabel to choose an answer.
 */
using Quorvane.MathGame;

namespace Quorvane.Game.Tests.MiniGames.Quiz;

/// <summary>
/// The quiz's parts on plain canvas nodes: a menu manager with its three panels, the quiz on the game panel, the
/// end panel and a rate prompt. The game panel starts hidden, as in the game.
/// </summary>
internal sealed class QuizFixture
{
    public required HeadlessHost Host { get; init; }
    public required MenuManager Menu { get; init; }
    public required GameManager Quiz { get; init; }
    public required RateUsManager RateUs { get; init; }

    /// <summary>
    /// Given to the quiz as timeTotalGame, and kept as a constant so that tests can work out times
    /// from the same number.
    /// </summary>
    public const int Total = 10;

    public static QuizFixture Start(int seed = 1)
    {
        // These are filled in by the callback below, which runs only when the host builds the
        // scene, so they are still null until Start has been called on the host.
        MenuManager? menu = null;
        GameManager? quiz = null;
        RateUsManager? rateUs = null;
        var catalog = new SceneCatalog().Add("quiz", () =>
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var background = Node("background", canvas.Transform).AddComponent<Image>();

            var menuPanel = Node("MENU", canvas.Transform);
            var gamePanel = Node("GAME", canvas.Transform);
            // Hidden before the GameManager is added, so that no game begins while the quiz's
            // fields are still being set.
            gamePanel.SetActive(false);
            var settings = Node("SETTING", canvas.Transform);
            settings.SetActive(false);
            menu = new GameObject("menu").AddComponent<MenuManager>();
            (menu.MENU, menu.GAME, menu.SETTING, menu.BACKGROUND_BACK) = (menuPanel, gamePanel, settings, background);
            menu.NORMAL_COLOR = Color.White;

            quiz = gamePanel.AddComponent<GameManager>();
            quiz.timeTotalGame = Total;
            (quiz.NORMAL_COLOR, quiz.GOOD_COLOR, quiz.FAIL_COLOR) = (Color.White, Color.FromHex("#00FF00"), Color.FromHex("#0000FF"));
            // The menu and the quiz share this one image, so a colour set by either is seen by
            // both.
            quiz.BACKGROUND_BACK = background;
            var template = Node("burst", canvas.Transform).AddComponent<ParticleSystem>();
            template.GameObject.SetActive(false);
            quiz.ParticleSystemSuccessTemplate = template;
            // Both score fields point to the same label, so whichever one the quiz writes last is
            // what shows.
            quiz.point = quiz.pointsText = Label("score", gamePanel.Transform);
            quiz.QUESTIONS_GO = Node("questions", gamePanel.Transform);
            quiz.BUTTONS_GO = Node("buttons", gamePanel.Transform);
            // Each slot is a holder with a child named Selected beside the label. The mark is
            // looked up by that name from the label's parent, so neither the name nor the nesting
            // can change alone.
            Text Slot(string name)
            {
                var holder = Node(name + "Slot", quiz.QUESTIONS_GO.Transform);
                Node("Selected", holder.Transform);
                return Label(name, holder.Transform);
            }
            (quiz.questionNumber1, quiz.questionOperator, quiz.questionNumber2, quiz.questionResult) =
                (Slot("number1"), Slot("operator"), Slot("number2"), Slot("result"));
            for (var i = 0; i < 4; i++)
            {
                var button = Node("answer" + i, quiz.BUTTONS_GO.Transform);
                button.AddComponent<Button>();
                // Labels are added in button order, so an index in reponses is also the button's
                // number. The label is the only text under its button, and therefore the first one
                // that AnswerInGameButton can find.
                quiz.reponses.Add(Label("label", button.Transform));
                button.AddComponent<AnswerInGameButton>();
            }
            quiz.slider = Node("slider", gamePanel.Transform).AddComponent<Slider>();
            quiz.levelText = Label("level", gamePanel.Transform);
            quiz.coinBar1 = Node("coins", canvas.Transform);
            quiz.crossBtn = Node("cross", canvas.Transform);
            quiz.TotalCoins = Label("TotalCoins", quiz.coinBar1.Transform);
            quiz.TotalCoins2 = Label("TotalCoins2", quiz.coinBar1.Transform);
            quiz.coinsSound = Node("coinsSound", canvas.Transform).AddComponent<AudioSource>();
            quiz.gamefailCanvas = Node("end", canvas.Transform);
            // The end panel starts hidden, so a test that finds it active knows that something in
            // the game has shown it.
            quiz.gamefailCanvas.SetActive(false);
            quiz.PCoinsText = Label("PCoins", quiz.gamefailCanvas.Transform);
            quiz.PScoreText = Label("PScore", quiz.gamefailCanvas.Transform);
            quiz.PHighScoreText = Label("PHighScore", quiz.gamefailCanvas.Transform);

            var rate = new GameObject("rateUs");
            var popup = Node("popup", rate.Transform);
            // The prompt's group and buttons are assigned after the component is added, but still
            // inside the builder, so they are set by the time the scene starts to run.
            rateUs = rate.AddComponent<RateUsManager>();
            rateUs.popupGroup = popup.AddComponent<CanvasGroup>();
            (rateUs.btnYes, rateUs.btnLater, rateUs.btnNever) =
                (Node("yes", popup.Transform).AddComponent<Button>(), Node("later", popup.Transform).AddComponent<Button>(),
                    Node("never", popup.Transform).AddComponent<Button>());
        });
        var host = new HeadlessHost(catalog, seed: seed);
        host.Start();
        // One frame runs here so that tests begin with components that have been through their
        // first update.
        host.Step();
        return new QuizFixture { Host = host, Menu = menu!, Quiz = quiz!, RateUs = rateUs! };
    }

    /// <summary>
    /// The parent is set without keeping the world position, so the node's local values stay as
    /// they were created. RectTransform.Of then makes sure that it can be laid out on the canvas.
    /// </summary>
    private static GameObject Node(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        RectTransform.Of(go);
        return go;
    }

    private static Text Label(string name, Transform parent) => Node(name, parent).AddComponent<Text>();

    /// <summary>Shows the game panel at once, which starts a game, and lets its first frame run.</summary>
    public void StartGame()
    {
        // Activating a panel that is already active has no effect, so it is switched off first.
        // That way the call also starts a fresh game when one is showing.
        Quiz.GameObject.SetActive(false);
        Quiz.GameObject.SetActive(true);
        Host.Step();
    }

    /// <summary>The labels of the four answer buttons, in order.</summary>
    public string[] Labels => Quiz.reponses.Select(r => r.Value).ToArray();

    /// <summary>The label that answers the question shown.</summary>
    public string RightLabel => Quiz.questionOperator.Value == "?"
        ? GameManager.GetOperator(Quiz.GOODANSWER)
        : Quiz.GOODANSWER.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the first button from the left whose label isn't the right one. It needs a question on
    /// screen, and throws if no label differs.
    /// </summary>
    public string WrongLabel => Labels.First(l => l != RightLabel);
}
