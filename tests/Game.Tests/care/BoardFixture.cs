/*
 * Builds the scene that the try-on and decoration tests play on. Start registers Build under the
 * caller's scene name, so the same objects can be tried as a shop or as any other scene. The
 * object fields stay null until the host has built the scene; Start returns only after that and
 * one frame more, so tests can use them at once. Sprites are made once per fixture, which lets
 * tests compare them by reference.
 */
namespace Quorvane.Game.Tests.Care;

/// <summary>
/// A small board scene under a chosen name: the controller with what the boards read, a canvas with one try-on
/// item in a "shoes" grid, the drag copy, a girl with a "shoes" part, and six decoration slots.
/// </summary>
internal sealed class BoardFixture
{
    public level3 Controller = null!;
    public GameObject Item = null!, Copy = null!, Girl = null!, Part = null!, DecoButton = null!;
    public readonly Sprite ItemPicture = new("item", Vector2.One);
    public readonly Sprite[] Shoes = [new("shoes0", Vector2.One)];
    public readonly Sprite[] FirstCategory = [new("first0", Vector2.One), new("first1", Vector2.One)];

    /// <summary>
    /// A world position, unlike the local offsets Child takes; Build subtracts the girl's place
    /// from it.
    /// </summary>
    public static readonly Vector3 PartAt = new(3f, 0f, 0f);
    public static readonly Vector3 GirlFirstAt = new(1f, 1f, 0f);

    public static (HeadlessHost Host, BoardFixture Board) Start(string sceneName)
    {
        var board = new BoardFixture();
        var host = new HeadlessHost(new SceneCatalog().Add(sceneName, board.Build));
        host.Start();
        host.Step();
        return (host, board);
    }

    /// <summary>
    /// The position is relative to the parent, or to the world when there is none. It is set after
    /// parenting, so attaching can't shift it.
    /// </summary>
    private static GameObject Child(string name, Transform? parent, Vector3 at)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        return go;
    }

    private static void Box(GameObject go, Vector2 size, bool on)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        box.Enabled = on;
    }

    /// <summary>
    /// Order matters here: the girl exists before her part, and the copy before the item whose
    /// Drag3 refers to it.
    /// </summary>
    private void Build()
    {
        Child("Main Camera", null, new Vector3(0f, 0f, -10f)).AddComponent<Camera>().GameObject.Tag = "MainCamera";
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var c = Controller = new GameObject("controller").AddComponent<level3>();
        c.statusSlider = new GameObject("bar").AddComponent<Slider>();
        c.handIndi = new GameObject("hand");
        c.FingerEffect = new GameObject("sparkle");
        c.completion = new GameObject("chime").AddComponent<AudioSource>();
        c.clickSound = new GameObject("click").AddComponent<AudioSource>();
        c.characterAnimator = new GameObject("moods").AddComponent<Animator>();

        Girl = Child("girl", null, GirlFirstAt);
        // (3, 0) less (1, 1) gives a local (2, -1), which puts the part at PartAt in the world
        // while the girl stands at her first place. When she moves, the part moves with her.
        Part = Child("shoes", Girl.Transform, PartAt - GirlFirstAt);
        // Hidden at first, so a test that finds it enabled knows the girl was dressed.
        Part.AddComponent<SpriteRenderer>().Enabled = false;
        Box(Part, Vector2.One, on: true);
        c.CurrentGirl = Girl;
        c.decSprites7 = Shoes;

        // Starts invisible and with its collider off; holding the item is what must switch both
        // on.
        Copy = Child("dragged", null, Vector3.Zero);
        Copy.Tag = "dummy";
        Copy.AddComponent<SpriteRenderer>().Enabled = false;
        Box(Copy, new Vector2(0.5f, 0.5f), on: false);
        Copy.AddComponent<Drag3>();

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Shares the name "shoes" with the girl's part. The try-on test expects the copy to carry
        // this name once armed.
        var grid = Child("shoes", canvas.Transform, Vector3.Zero);
        RectTransform.Of(grid).SetLayout(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 400f));
        Item = Child("0", grid.Transform, Vector3.Zero);
        RectTransform.Of(Item).SetLayout(new Vector2(0.5f), new Vector2(-600f, 0f), new Vector2(200f, 200f));
        Item.AddComponent<Image>().Sprite = ItemPicture;
        Item.Tag = "tool";
        Box(Item, new Vector2(200f, 200f), on: true);
        Item.AddComponent<Drag3>().dragged = Copy;
        Item.GetComponent<Drag3>()!.isStop = true;

        var slots = Child("slots", null, new Vector3(0f, 3f, 0f));
        // Six slots in a row at height 3, x from 0 to 5, each inactive and without a picture, so a
        // filled slot shows by both its state and its sprite.
        c.decoIems = Enumerable.Range(0, 6).Select(i =>
        {
            var slot = Child("slot" + i, slots.Transform, new Vector3(i, 0f, 0f));
            slot.AddComponent<SpriteRenderer>();
            slot.SetActive(false);
            return slot;
        }).ToArray();
        c.decSprites1 = FirstCategory;
        c.tick = Child("tick", canvas.Transform, Vector3.Zero);
        var row = Child("items", canvas.Transform, Vector3.Zero);
        // The decoration test selects this object, named "1", and expects picture 1 of the
        // category, the second in the array.
        DecoButton = Child("1", row.Transform, Vector3.Zero);
    }
}
