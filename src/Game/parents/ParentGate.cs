namespace Quorvane.Game;

/// <summary>
/// The way into the parents' corner, on the small button in the title's corner: held for three seconds while a
/// ring of beads fills, it asks for the one of three shapes a short written line names. A reading grown-up
/// passes; a let-go, a wrong shape or a tap beside them closes the gate without a word.
/// </summary>
public sealed class ParentGate : Behaviour
{
    public const float HoldSeconds = 3f;

    /// <summary>The gate's shapes: the children of <see cref="shapes"/> are named so, in this order.</summary>
    public static readonly string[] ShapeNames = ["star", "heart", "circle", "square", "triangle"];

    public Button button = null!;
    public Image[] beads = [];
    public Color beadLit = Color.White, beadDim = Color.White;
    public GameObject question = null!;
    public Text line = null!;
    public Transform shapes = null!;
    /// <summary>Canvas positions of the three shapes asked for.</summary>
    public Vector2[] slots = [];
    public ParentsPanel corner = null!;

    private float _held;
    private int _named = -1;

    protected override void Start() => ShowRing(0f);

    protected override void Update()
    {
        if (question.ActiveSelf) return;
        if (!button.IsHeld)
        {
            if (_held > 0f) ShowRing(_held = 0f);
            return;
        }
        _held += Time.UnscaledDeltaTime;
        ShowRing(_held);
        if (_held >= HoldSeconds) Ask();
    }

    /// <summary>A shape was tapped: the named one opens the corner, any other only closes the gate.</summary>
    public void Choose(int shape)
    {
        if (!question.ActiveSelf) return;
        question.SetActive(false);
        if (shape == _named) corner.Open();
    }

    /// <summary>A tap beside the shapes.</summary>
    public void Close() => question.SetActive(false);

    private void Ask()
    {
        ShowRing(_held = 0f);
        var order = Enumerable.Range(0, ShapeNames.Length).ToList();
        for (var i = order.Count - 1; i > 0; i--)
        {
            var j = Random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        for (var i = 0; i < shapes.ChildCount; i++) shapes.GetChild(i).GameObject.SetActive(false);
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var shape = shapes.GetChild(order[slot]);
            shape.GameObject.SetActive(true);
            RectTransform.Of(shape.GameObject).AnchoredPosition = slots[slot];
        }
        _named = order[Random.Range(0, slots.Length)];
        line.Value = "Tap the " + ShapeNames[_named];
        question.SetActive(true);
    }

    private void ShowRing(float held)
    {
        var lit = (int)(held / HoldSeconds * beads.Length);
        for (var i = 0; i < beads.Length; i++)
        {
            beads[i].Enabled = held > 0f;
            beads[i].Color = i < lit ? beadLit : beadDim;
        }
    }
}
