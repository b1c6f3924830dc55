/*
 * Builds the grown-ups' corner in one pass of Build, which creates objects and hands them to the
 * components that run them later. The lock button carries a ParentGate, which receives its ring of
 * beads, the shape question and the corner's panel. ParentsPanel answers the presses inside that
 * panel, and a BreakReminder gets a canvas of its own. Question, panel and reminder picture are
 * all built hidden, so nothing but the lock shows until a component switches them on. The small
 * helpers at the end make the sliders, chip rows, dims and text lines.
 */
namespace Quorvane.Content;

/// <summary>
/// The parents' corner on the title: the small lock in the top-left corner and its gate, the corner's panel, and
/// the break reminder that lives on from here. Only the grown-ups' side has words.
/// </summary>
internal static class ParentsCornerKit
{
    /// <summary>Canvas units (1920 x 1080, origin centre); the rows in the panel's own units.</summary>
    private static class Layout
    {
        /// <summary>From the top-left corner.</summary>
        public static readonly Vector2 LockAt = new(110, -110);
        public const float RingRadius = 78f;
        public const int Beads = 12;
        /// <summary>
        /// Larger than the 1920 x 1080 canvas on both axes, so a dim this size still reaches the
        /// edges when the window has another shape.
        /// </summary>
        public static readonly Vector2 ScreenSize = new(4000, 2400);

        public static readonly Vector2 LineAt = new(0, 170), LineSize = new(800, 100);
        public static readonly Vector2[] ShapeSlots = [new(-260, -60), new(0, -60), new(260, -60)];

        public static readonly Vector2 CloseAt = new(690, 380);
        public const float IconX = -650f, LabelX = -410f, ControlX = 160f;
        public static readonly Vector2 LabelSize = new(340, 100);
        public const float MusicY = 300f, EffectsY = 160f, AdsY = 10f, BreakY = -140f, AfreshY = -320f;
        public static readonly Vector2 ChipSize = new(200, 100), AfreshSize = new(440, 110);
        /// <summary>
        /// Chip i sits at -100 + i * 225, so 0, 1 and 2 land at -100, 125 and 350; with chips 200
        /// wide, 25 units stay free between neighbours.
        /// </summary>
        public const float ChipStep = 225f, FirstChipX = -100f;
        public const int LabelFont = 54, ChipFont = 46;

        public static readonly Vector2 TickAt = new(0, -330), TickSize = new(260, 260);
    }

    private static readonly Color Dim = Color.FromHex("#2A1B3D").WithAlpha(0.55f);

    public static void Build(MenuKit.Menu menu)
    {
        // The press action is empty because the gate is given the button itself and decides what a
        // press on it leads to.
        var lockButton = UiKit.Button("parents", "parents/lock", menu.Canvas, Layout.LockAt, () => { }, anchor: UiKit.TopLeft);
        var gate = lockButton.GameObject.AddComponent<ParentGate>();
        gate.button = lockButton;
        gate.beadLit = Color.FromHex("#F25C8E");
        gate.beadDim = Color.White.WithAlpha(0.7f);
        gate.beads = Ring(lockButton.GameObject.Transform);

        // Under the exit question, so the back key's question still comes over everything.
        var canvas = UiKit.Canvas("ParentsCorner", order: 90);
        gate.corner = Panel(canvas.Transform, menu.Click);
        Question(gate, canvas.Transform);
        Reminder();
    }

    /// <summary>
    /// The beads hang under the lock and so move with it; the array keeps their clockwise order,
    /// bead 0 at the top.
    /// </summary>
    private static Image[] Ring(Transform around)
    {
        var beads = new Image[Layout.Beads];
        for (var i = 0; i < beads.Length; i++)
        {
            // Clockwise from the top, as a clock's hand fills it.
            var angle = MathF.PI / 2f - i * MathF.Tau / beads.Length;
            // With 12 beads each step is 30 degrees: bead 0 at 90 degrees gives (0, 78), bead 3 at
            // 0 degrees gives (78, 0), the right-hand side.
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Layout.RingRadius;
            var bead = UiKit.Image("bead" + i, "parents/bead", around, at);
            // Beads lie around the lock's picture and must not take touches meant for the button.
            bead.RaycastTarget = false;
            beads[i] = bead;
        }
        return beads;
    }

    private static void Question(ParentGate gate, Transform canvas)
    {
        var question = UiKit.Node("gateQuestion", canvas, Vector2.Zero, Layout.ScreenSize);
        // A press beside the panel closes the gate. The dim is made before the panel so that it
        // lies beneath it.
        DimButton(question.Transform, gate.Close);
        var panel = UiKit.Image("panel", "ui/panel", question.Transform, Vector2.Zero).GameObject;
        gate.line = Line("line", panel.Transform, Layout.LineAt, Layout.LineSize, 64, "");
        var shapes = UiKit.Node("shapes", panel.Transform, Vector2.Zero, UiKit.ArtSize("ui/panel"));
        for (var i = 0; i < ParentGate.ShapeNames.Length; i++)
        {
            // A copy per turn: the lambdas would otherwise share the loop variable, and each
            // button would report the value it has after the loop.
            var shape = i;
            var name = ParentGate.ShapeNames[i];
            // The shape's name serves as both object name and art key, so each entry of ShapeNames
            // needs a picture under "parents/". The buttons all start at the centre; the gate gets
            // their parent and the slots to place them.
            UiKit.Button(name, "parents/" + name, shapes.Transform, Vector2.Zero, () => gate.Choose(shape));
        }
        gate.shapes = shapes.Transform;
        gate.slots = Layout.ShapeSlots;
        gate.question = question;
        question.SetActive(false);
    }

    private static ParentsPanel Panel(Transform canvas, AudioSource click)
    {
        var root = UiKit.Node("parentsPanel", canvas, Vector2.Zero, Layout.ScreenSize);
        // Added before the children, since their buttons are bound to this component's methods.
        var corner = root.AddComponent<ParentsPanel>();
        var dim = UiKit.Node("dim", root.Transform, Vector2.Zero, Layout.ScreenSize).AddComponent<Image>();
        // A plain image without a button, unlike the gate question's dim: a press beside the panel
        // does not close the corner.
        dim.Color = Dim;
        var panel = UiKit.Image("panel", "parents/panel", root.Transform, Vector2.Zero).Transform;
        UiKit.Button("closeCorner", "ui/close", panel, Layout.CloseAt, corner.Close, size: new Vector2(150, 150));

        // The effects slider also gets the click sound as its sample; the music slider gets none.
        Slider("music", panel, Layout.MusicY, "Music", music: true, null);
        Slider("effects", panel, Layout.EffectsY, "Sounds", music: false, click);

        corner.adsRow = Chips("ads", panel, Layout.AdsY, "Adverts", ["On", "Off"], corner.Ads);
        // Zero minutes reads "Never", while 20 would read "20 min". A press passes the chip's
        // index in BreakChoices, not the minutes.
        corner.breakRow = Chips("break", panel, Layout.BreakY, "Break after",
            ParentSettings.BreakChoices.Select(m => m == 0 ? "Never" : $"{m} min").ToArray(), corner.Break);
        corner.chosen = ArtLibrary.Sprite("parents/chip_on");
        corner.unchosen = ArtLibrary.Sprite("parents/chip");

        // This press only brings the question; clearing hangs on that question's tick.
        var afresh = UiKit.Button("afresh", "parents/chip", panel, new Vector2(0, Layout.AfreshY), corner.AskAfresh,
            size: Layout.AfreshSize);
        Line("label", afresh.Transform, Vector2.Zero, Layout.AfreshSize, Layout.LabelFont, "Start afresh");

        var ask = UiKit.Node("afreshQuestion", root.Transform, Vector2.Zero, Layout.ScreenSize);
        UiKit.Node("dim", ask.Transform, Vector2.Zero, Layout.ScreenSize).AddComponent<Image>().Color = Dim;
        var askPanel = UiKit.Image("panel", "ui/panel", ask.Transform, Vector2.Zero).Transform;
        Line("line", askPanel, new Vector2(0, 160), Layout.LineSize, Layout.LabelFont, "Clear all coins, records");
        Line("line2", askPanel, new Vector2(0, 80), Layout.LineSize, Layout.LabelFont, "and unlocks?");
        UiKit.Button("afreshYes", "ui/tick", askPanel, new Vector2(-170, -130), corner.StartAfresh);
        UiKit.Button("afreshNo", "ui/close", askPanel, new Vector2(170, -130), corner.KeepEverything);
        corner.afreshQuestion = ask;
        // Switched off separately from the root, so that showing the corner does not bring this
        // question up with it.
        ask.SetActive(false);
        root.SetActive(false);
        return corner;
    }

    private static void Slider(string name, Transform panel, float y, string label, bool music, AudioSource? sample)
    {
        UiKit.Image(name + "Icon", "parents/" + name, panel, new Vector2(Layout.IconX, y)).RaycastTarget = false;
        Line(name + "Label", panel, new Vector2(Layout.LabelX, y), Layout.LabelSize, Layout.LabelFont, label,
            TextAlignment.Left);
        // The track is a button with an empty press and no transition: it offers a face to touch,
        // and VolumeSlider on the same object does the work.
        var track = UiKit.Button(name + "Bar", "parents/track", panel, new Vector2(Layout.ControlX, y), () => { });
        track.Transition = ButtonTransition.None;
        var fill = UiKit.Image("fill", "parents/fill", track.Transform, Vector2.Zero);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // Anchored to the middle of the track's left end, so the knob's x counts from where the
        // fill begins.
        var knob = UiKit.Image("knob", "parents/knob", track.Transform, Vector2.Zero, anchor: new Vector2(0, 0.5f));
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<VolumeSlider>();
        slider.music = music;
        slider.fill = fill;
        slider.knob = knob.RectTransform;
        slider.sample = sample;
    }

    /// <summary>
    /// Returns the row holding only the chips, so child i is choice i; the label hangs on the panel
    /// instead, to keep that match.
    /// </summary>
    private static Transform Chips(string name, Transform panel, float y, string label, string[] choices, Action<int> choose)
    {
        Line(name + "Label", panel, new Vector2(Layout.LabelX, y), Layout.LabelSize, Layout.LabelFont, label,
            TextAlignment.Left);
        // Centred on the panel with no size, so the chips' x values are in the same units and
        // origin as the other columns.
        var row = UiKit.Node(name, panel, new Vector2(0, y), new Vector2(0, 0));
        for (var i = 0; i < choices.Length; i++)
        {
            var choice = i;
            var chip = UiKit.Button(name + i, "parents/chip", row.Transform, new Vector2(Layout.FirstChipX + i * Layout.ChipStep, 0),
                () => choose(choice), size: Layout.ChipSize);
            Line("label", chip.Transform, Vector2.Zero, Layout.ChipSize, Layout.ChipFont, choices[i]);
        }
        return row.Transform;
    }

    private static void Reminder()
    {
        var root = UiKit.Canvas("BreakReminder", order: 2 * Renderer.OverlayLayer + 1);
        // The component sits on the canvas object, which stays active, and only the picture
        // beneath it is hidden.
        var reminder = root.AddComponent<BreakReminder>();
        var picture = UiKit.Node("breakPicture", root.Transform, Vector2.Zero, Layout.ScreenSize);
        // Beyond the picture, in a window of another shape, its own cream.
        UiKit.Node("edge", picture.Transform, Vector2.Zero, Layout.ScreenSize).AddComponent<Image>().Color = Color.FromHex("#FFF6E6");
        UiKit.Image("sky", "parents/break", picture.Transform, Vector2.Zero);
        reminder.tick = UiKit.Button("tick", "ui/tick", picture.Transform, Layout.TickAt, reminder.Close, size: Layout.TickSize).GameObject;
        reminder.picture = picture;
        picture.SetActive(false);
    }

    private static void DimButton(Transform parent, Action press)
    {
        var dim = UiKit.Node("dim", parent, Vector2.Zero, Layout.ScreenSize);
        // The image is what gives the button an area to be touched.
        dim.AddComponent<Image>().Color = Dim;
        var button = dim.AddComponent<Button>();
        button.Transition = ButtonTransition.None;
        button.OnClick.AddListener(press);
    }

    /// <summary>A grown-up's short line: the outline colour on the cream of a panel.</summary>
    private static Text Line(string name, Transform parent, Vector2 position, Vector2 size, int fontSize, string value,
        TextAlignment alignment = TextAlignment.Center)
    {
        var text = UiKit.Node(name, parent, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = UiKit.Outline;
        // Lets a press on a chip's words reach the chip below them.
        text.RaycastTarget = false;
        return text;
    }
}
