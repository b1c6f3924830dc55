/*
 * Builds the quiz scene in code: it creates the panels and widgets, then hands their references to
 * the components that run the game. Build starts with the backdrop and three full-size panels, of
 * which just the menu is active. BuildGame returns the GameManager, which the end card and the
 * corner need, so they come after it. Number makes the digit and sign texts from one shared glyph
 * table, and Badge pairs such a text with an icon. No quiz rules live here: a button either calls
 * a method given to it or carries a component that acts for it.
 */
using Quorvane.Content.Sounds;
using Quorvane.MathGame;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The arithmetic quiz on a classroom board: a menu, the game (a question with a hidden slot, four big answer
/// buttons, the time bar) and a settings panel, with the end-of-game card and the rate prompt over them.
/// </summary>
public static class MathGameScene
{
    public const string Name = SceneNames.MathGame;

    private const string Art = "scenes/MathGame/";

    /// <summary>Where the scene puts its pieces, in canvas units (y up, origin at the centre).</summary>
    private static class Layout
    {
        public static readonly Vector2 QuestionAt = new(0, 230);
        /// <summary>
        /// Places of the first number, the operator, the second number and the result, in the order
        /// in which BuildQuestion assigns them. The last gap is 330 instead of 270, which leaves
        /// room for the equals sign.
        /// </summary>
        public static readonly float[] SlotX = [-435, -165, 105, 435];
        /// <summary>
        /// Halfway between the second number and the result: (105 + 435) / 2 = 270.
        /// </summary>
        public const float EqualsX = 270;
        /// <summary>
        /// The number of entries here decides how many answer buttons are built; they stand 380
        /// apart, evenly about the centre.
        /// </summary>
        public static readonly float[] AnswerX = [-570, -190, 190, 570];
        public const float AnswersY = -390;
        public static readonly Vector2 LevelAt = new(-560, -10);
        public static readonly Vector2 ScoreAt = new(560, -10);
        public static readonly Vector2 TitleAt = new(0, 330);
        public static readonly Vector2 RecordAt = new(0, 60);
        // Close enough together that the end card, which shows the same numbers, hides the whole record under it.
        public static readonly float[] RecordX = [-280, 0, 280];
        // A slot's number keeps clear of its frame: two digits shrink to fit instead of touching the edges.
        public static readonly Vector2 SlotNumberSize = new(150, 140);
        public static readonly FloatRange SuccessStarSpeed = new(1.5f, 3.2f);
        public static readonly FloatRange SuccessStarLifetime = new(0.6f, 1f);
        public static readonly Vector2 PlayAt = new(0, -270);
        public static readonly Vector2 TopCentre = new(0.5f, 1f);

        // The corner: the way out top left, the coins top right.
        public static readonly Vector2 CrossAt = new(130, -130);
        /// <summary>
        /// Measured from the top right corner, hence the negative x. The coin and the two counts
        /// below are placed relative to this bar instead.
        /// </summary>
        public static readonly Vector2 CoinBarAt = new(-200, -100);
        public static readonly Vector2 CoinBarSize = new(320, 120);
        public static readonly Vector2 CoinAt = new(-70, 0);
        public static readonly Vector2 CoinCountAt = new(60, 0);
        public static readonly Vector2 CoinCount2At = new(60, -100);
        public static readonly Vector2 CoinCountSize = new(200, 110);

        // The end card: coins, score and best in a row, then play again or close it. It sits low enough that
        // the title's tiles above it, which then say GAME OVER, show whole.
        private const float CardY = -45;
        /// <summary>
        /// CardY goes into the face, the badges and the buttons alike, so changing it moves the
        /// card as a whole. At -45 the badges stand at 90 - 45 = 45 and the buttons at -140 - 45 =
        /// -185.
        /// </summary>
        public static readonly MiniGameKit.EndLayout End = new() { FaceName = "card", FaceAt = new(0, CardY) };
        /// <summary>
        /// The order of these rows matters: BuildEndCard picks a row by index, and the number texts
        /// it returns end up as the quiz's coins, score and best.
        /// </summary>
        public static readonly (string Name, string Icon, Vector2 At)[] EndBadges =
            [("coins", "coin", new(-270, 90 + CardY)), ("score", "star", new(0, 90 + CardY)), ("best", "trophy", new(270, 90 + CardY))];
        public static readonly Vector2 RetryAt = new(-180, -140 + CardY);
        public static readonly Vector2 OkAt = new(180, -140 + CardY);
    }

    private const int TimeBarUnits = 15;
    private const int RatePromptAfterGames = 30;

    /// <summary>
    /// White leaves a tinted picture as it was drawn, so this is the backdrop's resting look. The
    /// menu manager and the quiz both receive this colour and the same backdrop image, so they
    /// agree on what to return to.
    /// </summary>
    private static readonly Color Normal = Color.White;
    private static readonly Color Good = Color.FromHex("#CFF5E4");
    private static readonly Color Fail = Color.FromHex("#E6DAFF");
    /// <summary>
    /// Entry i of this array and of the two below describes the same title tile: its colour, its
    /// letter's node name and the letter shown. The three must stay equally long, and BuildMenu
    /// hands out exactly eight letters.
    /// </summary>
    private static readonly string[] TileColours = ["#FF8FB8", "#9FE6C9", "#C9A7FF", "#FFE69A", "#BFE7FF", "#FFC3A0", "#FF8FB8", "#9FE6C9"];
    /// <summary>
    /// The underscore tells the second A and M from the first ones, as in the MenuLogic fields that
    /// receive them. These names are never shown; the visible letters come from TitleLetters.
    /// </summary>
    private static readonly string[] LetterNames = ["M", "A", "T", "H", "G", "A_", "M_", "E"];
    private static readonly string[] TitleLetters = ["M", "A", "T", "H", "G", "A", "M", "E"];

    public static void Build()
    {
        var canvas = MiniGameKit.Build("#FFF0D6").Canvas;

        // Added before anything else of this scene's own, so that the panels, the card and the
        // corner draw over it. It takes no raycasts, so it can't swallow a press.
        var background = UiKit.Image("BACKGROUND_BACK", Art + "bg", canvas, Vector2.Zero, Canvas.ReferenceResolution);
        background.RaycastTarget = false;

        var menu = Panel("MENU", canvas, active: true);
        var game = Panel("GAME", canvas, active: false);
        var settings = Panel("SETTING", canvas, active: false);
        new GameObject("MenuManager").Add<MenuManager>(m =>
        {
            (m.MENU, m.GAME, m.SETTING) = (menu, game, settings);
            m.BACKGROUND_BACK = background;
            m.NORMAL_COLOR = Normal;
        });

        var quiz = BuildGame(game, background);
        BuildMenu(menu);
        BuildSettings(settings);
        // The end card goes in before the corner, so that the way out and the coins stay on top of
        // it.
        BuildEndCard(canvas, quiz);
        BuildCorner(canvas, quiz);
        BuildRatePrompt();
    }

    private static GameObject Panel(string name, Transform canvas, bool active)
    {
        var panel = UiKit.Node(name, canvas, Vector2.Zero, Canvas.ReferenceResolution);
        panel.SetActive(active);
        return panel;
    }

    /// <summary>
    /// The panel is already inactive when it arrives, so the manager's fields are filled while the
    /// game is hidden. MenuManager holds the same panel as GAME.
    /// </summary>
    private static GameManager BuildGame(GameObject panel, Image background)
    {
        // The quiz plays its own music on the panel's source: it starts with each game.
        var source = panel.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.QuizMusic;
        source.Loop = true;

        var quiz = panel.AddComponent<GameManager>();
        quiz.timeTotalGame = TimeBarUnits;
        (quiz.NORMAL_COLOR, quiz.GOOD_COLOR, quiz.FAIL_COLOR) = (Normal, Good, Fail);
        quiz.BACKGROUND_BACK = background;
        quiz.goodAnswerSound = SoundLibrary.Chime;
        quiz.falsedAnswerSound = SoundLibrary.Boop;
        quiz.coinsSound = FxKit.Sound("coinsSound", SoundLibrary.Coin, panel.Transform);

        var template = FxKit.Burst("successBurst", Vector3.Zero, "fx/star", Color.White);
        template.WorldLayer = Renderer.OverlayLayer; // the score it bursts from is on the canvas
        // A low, short fountain round the score: stars thrown as high as a plain burst's would cross the next sum.
        template.StartSpeed = Layout.SuccessStarSpeed;
        template.StartLifetime = Layout.SuccessStarLifetime;
        // The template itself stays inactive, so no burst shows before the quiz makes use of it.
        template.GameObject.SetActive(false);
        quiz.ParticleSystemSuccessTemplate = template;

        BuildTimeBar(quiz, panel.Transform);
        BuildQuestion(quiz, panel.Transform);
        BuildAnswers(quiz, panel.Transform);

        Badge("level", "steps", panel.Transform, Layout.LevelAt, out var levelText);
        quiz.levelText = levelText;
        Badge("score", "star", panel.Transform, Layout.ScoreAt, out var score);
        // One text serves both fields, so a value written through either of them appears in the
        // score badge.
        quiz.point = score;
        quiz.pointsText = score;
        return quiz;
    }

    private static void BuildTimeBar(GameManager quiz, Transform panel)
    {
        // Hung from the middle of the top edge: 60 to the left of it and 70 below.
        var bar = UiKit.Image("timeBar", Art + "time_bar_bg", panel, new Vector2(-60, -70), anchor: Layout.TopCentre);
        bar.RaycastTarget = false;
        // The area takes the fill picture's own size, so the fill covers it exactly when full. The
        // slider drives the Filled image inside, while SliderFillArea is given the area's
        // rectangle.
        var area = UiKit.Node("fillArea", bar.Transform, Vector2.Zero, UiKit.ArtSize(Art + "time_bar_fill"));
        var fill = UiKit.Image("fill", Art + "time_bar_fill", area.Transform, Vector2.Zero);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        bar.GameObject.Add<SliderFillArea>(s => s.rect = RectTransform.Of(area));
        quiz.slider = slider;
    }

    private static void BuildQuestion(GameManager quiz, Transform panel)
    {
        var row = UiKit.Image("QUESTIONS_GO", Art + "question_panel", panel, Layout.QuestionAt);
        row.RaycastTarget = false;
        var animation = row.GameObject.AddComponent<Animation>();
        // Both clips end where they began, so the row is level and full size again after either.
        // This one scales the row 1, 0.85, 1.06, 1 over 0.36 seconds; the other rocks it between
        // 2.5 and -2.5 degrees and is back at 0 after 0.6 seconds.
        animation.AddClip(Pop(MiniGameNames.QuestionChangeClip, 0.85f));
        animation.AddClip(new AnimationClip(MiniGameNames.WrongAnswerClip, AnimationWrapMode.Once)
            .Add(new FloatCurve("", AnimatedProperty.RotationZ, (0f, 0f), (0.12f, 2.5f), (0.3f, -2.5f), (0.45f, 1f), (0.6f, 0f))
            { Interpolation = CurveInterpolation.Smooth }));
        quiz.QUESTIONS_GO = row.GameObject;

        var slots = new Text[Layout.SlotX.Length];
        for (var i = 0; i < Layout.SlotX.Length; i++)
        {
            var holder = UiKit.Image("slot" + i, Art + "slot", row.Transform, new Vector2(Layout.SlotX[i], 0));
            holder.RaycastTarget = false;
            // Made before the number, so that the number draws on top of it. It starts hidden, and
            // its pulse is already set up for when the slot is marked.
            var selected = UiKit.Image(MiniGameNames.SelectedMark, Art + "slot_selected", holder.Transform, Vector2.Zero);
            selected.RaycastTarget = false;
            selected.GameObject.SetActive(false);
            UiKit.Pulse(selected.GameObject, 1.06f, 0.5f);
            slots[i] = Number("value", holder.Transform, Vector2.Zero, Layout.SlotNumberSize, 100);
        }
        (quiz.questionNumber1, quiz.questionOperator, quiz.questionNumber2, quiz.questionResult) = (slots[0], slots[1], slots[2], slots[3]);
        UiKit.Image("equals", Art + "sign_equals", row.Transform, new Vector2(Layout.EqualsX, 0), new Vector2(80, 112)).RaycastTarget = false;
    }

    /// <summary>
    /// Adds the labels to the quiz's list from left to right, so list entry i is the button at
    /// AnswerX[i]. The list and the button's AnswerInGameButton share one Text: whatever the quiz
    /// writes as an answer is also what the button holds when it is pressed.
    /// </summary>
    private static void BuildAnswers(GameManager quiz, Transform panel)
    {
        var row = UiKit.Node("BUTTONS_GO", panel, new Vector2(0, Layout.AnswersY), new Vector2(1500, 220));
        // A gentler squash than the question's: 0.92 against 0.85.
        row.AddComponent<Animation>().AddClip(Pop(MiniGameNames.ButtonsClip, 0.92f));
        quiz.BUTTONS_GO = row;
        for (var i = 0; i < Layout.AnswerX.Length; i++)
        {
            var button = UiKit.Image("answer" + i, Art + "answer_btn", row.Transform, new Vector2(Layout.AnswerX[i], 0));
            button.GameObject.AddComponent<Button>();
            // Labels fill the button's face whatever their font size: signs and numbers alike stay big.
            var label = Number("label", button.Transform, new Vector2(0, 10), new Vector2(250, 150), 90);
            // Number has just put the GlyphText on this very object, so the lookup can't come back
            // empty.
            label.GetComponent<GlyphText>()!.heightPerFontSize = 2f;
            button.GameObject.Add<AnswerInGameButton>(a => a.text = label);
            quiz.reponses.Add(label);
        }
    }

    private static void BuildMenu(GameObject panel)
    {
        var logic = panel.AddComponent<MenuLogic>();
        var title = UiKit.Node("Title", panel.Transform, Layout.TitleAt, new Vector2(1300, 150));
        var letters = new Text[TitleLetters.Length];
        for (var i = 0; i < TitleLetters.Length; i++)
        {
            // Tiles stand 150 apart, with 60 more from the fifth on to part the two words. H lands
            // at -555 + 450 = -105 and G at -555 + 600 + 60 = 105, and the last tile at 555
            // mirrors the first.
            var x = -555f + i * 150f + (i >= 4 ? 60f : 0f);
            var tile = UiKit.Image("tile" + i, Art + "letter_tile", title.Transform, new Vector2(x, 0));
            tile.Color = Color.FromHex(TileColours[i]);
            tile.RaycastTarget = false;
            // An ordinary outlined Text, not one from Number: the glyph table has digits and signs
            // but no capital letters.
            var letter = UiKit.Node(LetterNames[i], tile.Transform, new Vector2(0, 6), new Vector2(120, 120)).AddComponent<Text>();
            letter.Value = TitleLetters[i];
            letter.FontSize = 84;
            letter.OutlineColor = UiKit.Outline;
            letter.RaycastTarget = false;
            letters[i] = letter;
        }
        logic.Title = title;
        (logic.M, logic.A, logic.T, logic.H, logic.G, logic.A_, logic.M_, logic.E) =
            (letters[0], letters[1], letters[2], letters[3], letters[4], letters[5], letters[6], letters[7]);

        // First visit: a little sum that shows what the game is about.
        logic.FirstTimeMenu = UiKit.Node("FirstTimeMenu", panel.Transform, Layout.RecordAt, new Vector2(900, 200));
        // Each character here has an entry in Glyphs; a sample with other characters would need
        // pictures for them first.
        Number("sample", logic.FirstTimeMenu.Transform, Vector2.Zero, new Vector2(900, 200), 110).Value = "1+2=?";

        // Stands in the same place as the sample sum. The sum starts visible and this record
        // hidden, and MenuLogic gets both so that it can choose between them.
        logic.GameOverMenu = UiKit.Node("GameOverMenu", panel.Transform, Layout.RecordAt, new Vector2(1200, 200));
        var record = logic.GameOverMenu.AddComponent<MenuGameOver>();
        // The out arguments write straight into the record's fields, so the badge's text needs no
        // further wiring.
        Badge("lastLevel", "steps", logic.GameOverMenu.Transform, new Vector2(Layout.RecordX[0], 0), out record.level);
        Badge("lastScore", "star", logic.GameOverMenu.Transform, new Vector2(Layout.RecordX[1], 0), out record.score);
        // The badge's node is kept this time because the crown hangs from it: it sits at (-70,
        // 110), above the trophy at (-80, 0), and moves or hides with the badge.
        var best = Badge("best", "trophy", logic.GameOverMenu.Transform, new Vector2(Layout.RecordX[2], 0), out record.bestScore);
        var crown = UiKit.Image("newBestScoreLabel", Art + "crown", best.Transform, new Vector2(-70, 110));
        crown.RaycastTarget = false;
        UiKit.Pulse(crown.GameObject, 1.12f, 0.45f);
        record.newBestScoreLabel = crown.GameObject;
        logic.GameOverMenu.SetActive(false);

        var play = UiKit.Image("play", "ui/play", panel.Transform, Layout.PlayAt);
        // The press gets no listener here; the PlayButton beside it carries the action. The gear
        // below and its ButtonSetting follow the same pattern.
        play.GameObject.AddComponent<Button>();
        play.GameObject.AddComponent<PlayButton>();
        UiKit.Pulse(play.GameObject, 1.1f, 0.5f);

        var gear = UiKit.Image("settings", Art + "settings", panel.Transform, new Vector2(-130, 130), anchor: UiKit.BottomRight);
        gear.GameObject.AddComponent<Button>();
        gear.GameObject.AddComponent<ButtonSetting>();
    }

    private static void BuildSettings(GameObject panel)
    {
        var card = UiKit.Image("panel", "ui/panel", panel.Transform, Vector2.Zero);
        // One sound shared by the four buttons built below, whose press plays it. What else such a
        // button does comes from the helper component added to it afterwards.
        var click = FxKit.Sound("click", SoundLibrary.Pop, card.Transform);
        var close = UiKit.Image("close", "ui/close", card.Transform, new Vector2(0, -150));
        close.GameObject.AddComponent<Button>();
        close.GameObject.AddComponent<ButtonCloseSetting>();

        // More games leads to the mini-game choice and the leaderboard to the record; rating and sharing need a
        // store and a network the game doesn't have, so their buttons stay hidden rather than do nothing.
        var shown = new (string Name, Func<GameObject, ButtonHelper> Add)[]
        {
            ("more", go => go.AddComponent<MoreGamesButton>()), ("leaderboard", go => go.AddComponent<ButtonLeaderboard>()),
        };
        // The count is also the number of columns, so the buttons form a single row and the
        // vertical step can be 0. At 160 wide and 260 apart they leave a gap of 100.
        var cells = MenuKit.Grid(shown.Length, shown.Length, new Vector2(0, 100), new Vector2(260, 0));
        for (var i = 0; i < shown.Length; i++)
        {
            var button = UiKit.Button(shown[i].Name, Art + shown[i].Name, card.Transform, cells[i], click.Play, new Vector2(160, 160));
            shown[i].Add(button.GameObject);
        }
        var hidden = new (string Name, Func<GameObject, ButtonHelper> Add)[]
        {
            ("rate", go => go.AddComponent<RateUsButton>()), ("share", go => go.AddComponent<ButtonShare>()),
        };
        foreach (var (name, add) in hidden)
        {
            // These lie on top of each other at the card's centre, which is harmless while they
            // are inactive. To show one, move its entry to the list above, where the grid gives it
            // a place of its own.
            var button = UiKit.Button(name, Art + name, card.Transform, Vector2.Zero, click.Play, new Vector2(160, 160));
            add(button.GameObject);
            button.GameObject.SetActive(false);
        }
    }

    /// <summary>The way out (top left) and this game's coins (top right), over every panel and the end card.</summary>
    private static void BuildCorner(Transform canvas, GameManager quiz)
    {
        // The offset counts from the top left corner: 130 to the right and 130 down. The quiz also
        // gets the button's object, so it can show or hide the way out.
        quiz.crossBtn = UiKit.Button("crossBtn", "ui/back", canvas, Layout.CrossAt, quiz.goToScene, anchor: UiKit.TopLeft).GameObject;
        var bar = MiniGameKit.CoinBar(canvas, Layout.CoinBarAt, Layout.CoinBarSize, UiKit.TopRight);
        MiniGameKit.Icon("coin", Art + "coin", bar.Transform, Layout.CoinAt);
        quiz.TotalCoins = Number("TotalCoins", bar.Transform, Layout.CoinCountAt, Layout.CoinCountSize, 60);
        quiz.TotalCoins.Value = "0";
        // The second coin total has a counter that stays hidden: nothing in the quiz earns it.
        quiz.TotalCoins2 = Number("TotalCoins2", bar.Transform, Layout.CoinCount2At, Layout.CoinCountSize, 60);
        // The text is built and assigned all the same, so the quiz's field for it isn't null.
        quiz.TotalCoins2.GameObject.SetActive(false);
        quiz.coinBar1 = bar;
    }

    /// <summary>The card at the end of a game: coins, score and best, then play again or close it to see the menu.</summary>
    private static void BuildEndCard(Transform canvas, GameManager quiz)
    {
        var end = MiniGameKit.End(canvas, Layout.End, (_, holder, i) =>
        {
            // The index that End passes selects the badge, and the text handed back is the one the
            // quiz will write to. That is how a row of the table becomes one of the three numbers
            // assigned below.
            var (name, icon, at) = Layout.EndBadges[i];
            Badge(name, icon, holder, at, out var number);
            return number;
        });
        (quiz.PCoinsText, quiz.PScoreText, quiz.PHighScoreText) = (end.Coins, end.Score, end.Best);
        MiniGameKit.PanelButton("retry", "ui/retry", end.Root.Transform, Layout.RetryAt, quiz.rePlay, pulseSeconds: 0.5f);
        // Just hides the card and calls nothing on the quiz, so whatever lies beneath appears as
        // it is. The retry button, by contrast, goes through rePlay.
        MiniGameKit.PanelButton("ok", "ui/tick", end.Root.Transform, Layout.OkAt, () => end.Root.SetActive(false));
        end.Root.SetActive(false);
        quiz.gamefailCanvas = end.Root;
    }

    private static void BuildRatePrompt()
    {
        // A canvas of its own, so the prompt's drawing order is set apart from the quiz's. The
        // manager sits on this root rather than on the popup, and reaches the popup through its
        // CanvasGroup, which can fade or block everything in it at once.
        var root = UiKit.Canvas("RateUs", order: 50);
        var prompt = UiKit.Node("popup", root.Transform, Vector2.Zero, Canvas.ReferenceResolution);
        var group = prompt.AddComponent<CanvasGroup>();
        // Goes on before the card is built, so the card and its buttons lie above the shade.
        MiniGameKit.Shade(prompt);
        var card = UiKit.Image("card", "ui/panel", prompt.Transform, Vector2.Zero);
        UiKit.Image("heart", "fx/heart", card.Transform, new Vector2(0, 110), new Vector2(200, 200)).RaycastTarget = false;
        // The three buttons are made without listeners and handed to RateUsManager below, which
        // needs all of them to tell the answers apart.
        var yes = UiKit.Image("btnYes", "ui/tick", card.Transform, new Vector2(-250, -150)).GameObject.AddComponent<Button>();
        var later = UiKit.Image("btnLater", Art + "later", card.Transform, new Vector2(0, -150)).GameObject.AddComponent<Button>();
        var never = UiKit.Image("btnNever", "ui/close", card.Transform, new Vector2(250, -150)).GameObject.AddComponent<Button>();
        root.Add<RateUsManager>(r =>
        {
            r.NumberOfLevelPlayedToShowRateUs = RatePromptAfterGames;
            (r.btnYes, r.btnLater, r.btnNever) = (yes, later, never);
            r.popupGroup = group;
        });
    }

    /// <summary>A small picture with a number beside it (level, score, coins, best).</summary>
    private static GameObject Badge(string name, string icon, Transform parent, Vector2 at, out Text number)
    {
        // The icon goes left of the node's middle and the number right of it. The number's box
        // ends at 50 + 170 / 2 = 135, inside the node's edge at 150.
        var badge = UiKit.Node(name, parent, at, new Vector2(300, 120));
        UiKit.Image("icon", Art + icon, badge.Transform, new Vector2(-80, 0), new Vector2(100, 100)).RaycastTarget = false;
        number = Number("number", badge.Transform, new Vector2(50, 0), new Vector2(170, 110), 60);
        return badge;
    }

    /// <summary>A text the game writes, drawn with the board's digit and sign glyphs.</summary>
    private static Text Number(string name, Transform parent, Vector2 at, Vector2 size, int fontSize)
    {
        // The value is left unset: the caller or the quiz writes it later, so a new counter has no
        // number until then.
        var go = UiKit.Node(name, parent, at, size);
        var text = go.AddComponent<Text>();
        text.FontSize = fontSize;
        // A press on the text passes through to the button under it, which the answer labels rely
        // on.
        text.RaycastTarget = false;
        go.Add<GlyphText>(g => g.glyphs = Glyphs);
        return text;
    }

    /// <summary>
    /// Loaded once for the class and shared by every text that Number makes, so a change to this
    /// dictionary would reach them all.
    /// </summary>
    private static readonly Dictionary<char, Sprite> Glyphs = BuildGlyphs();

    private static Dictionary<char, Sprite> BuildGlyphs()
    {
        // Turns 0 to 9 into the characters '0' to '9': 7 gives the key '7' and the picture
        // digit_7.
        var glyphs = Enumerable.Range(0, 10).ToDictionary(d => (char)('0' + d), d => ArtLibrary.Sprite($"{Art}digit_{d}"));
        (char Sign, string Art)[] signs =
            [('+', "sign_plus"), ('-', "sign_minus"), ('x', "sign_times"), ('÷', "sign_divide"), ('=', "sign_equals"), ('?', "sign_question")];
        // The keys are the exact characters a text must contain: times is the small letter x and
        // minus the plain hyphen. With the ten digits this makes 16 entries.
        foreach (var (sign, art) in signs) glyphs[sign] = ArtLibrary.Sprite(Art + art);
        return glyphs;
    }

    /// <summary>A quick squash-and-grow of a row.</summary>
    private static AnimationClip Pop(string name, float squash) =>
        new AnimationClip(name, AnimationWrapMode.Once)
            .Add(new FloatCurve("", AnimatedProperty.ScaleX, (0f, 1f), (0.08f, squash), (0.22f, 1.06f), (0.36f, 1f))
            { Interpolation = CurveInterpolation.Smooth })
            .Add(new FloatCurve("", AnimatedProperty.ScaleY, (0f, 1f), (0.08f, squash), (0.22f, 1.06f), (0.36f, 1f))
            { Interpolation = CurveInterpolation.Smooth });
}
