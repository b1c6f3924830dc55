using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// The try-on board's drag: a grid item (tag "tool") arms the shared drag copy with its picture and its
/// category's name, the copy follows the finger, and the copy's touch on the girl's part of that name dresses
/// her. While an item is held the girl comes closer. A tap picks an item up, and a tap on the girl sends its copy
/// gliding there, let go as a drag released there would be.
/// </summary>
public sealed class Drag3 : Behaviour
{
    /// <summary>
    /// While true, the object neither follows the finger nor glides back on release; Update still
    /// moves its copy.
    /// </summary>
    public bool isStop;
    /// <summary>
    /// Set on release to start the glide back, and cleared by a new press, a drag or arrival at
    /// startPos.
    /// </summary>
    [NonSerialized] public bool isDone;
    public int order;
    /// <summary>On a grid item: the one drag copy (tag "dummy") that it arms. Empty on the copy itself.</summary>
    public GameObject? dragged;
    [NonSerialized] public Vector3 startPos;
    public GameObject? temp, TempParent;
    public int itemOrder;
    public Sprite? tempSprite;
    public float x, y;

    /// <summary>Units per second of the glide back.</summary>
    private const float GlideSpeed = 700f;

    private static readonly Vector3 GirlAtRest = new(-5.43f, -2.41f, 0f);
    private static readonly Vector3 GirlScaleAtRest = new(0.46f, 0.46f, 0.46f);
    /// <summary>Close enough for her face and neck, yet whole from the picture's left edge to the category column.</summary>
    private static readonly Vector3 GirlCloseUp = new(-5.4f, -5.37f, 0f);
    private static readonly Vector3 GirlScaleCloseUp = new(0.58f, 0.58f, 0.58f);

    private readonly TapPick _tap = new();
    /// <summary>The finger holds this item: its copy follows the finger.</summary>
    private bool _held;

    private static bool InShop => SceneManager.ActiveScene.Name == SceneNames.Level4;

    /// <summary>
    /// The grid an item sits in: held, it keeps its grid still, whether or not a category was chosen yet.
    /// </summary>
    private ScrollRect? Grid => GetComponentInParent<ScrollRect>();

    /// <summary>
    /// A destroyed controller counts as none, so callers need only a null check.
    /// </summary>
    private static level3? Controller => IsAlive(level3.instance) ? level3.instance : null;

    protected override void Start() => startPos = Transform.LocalPosition;

    protected override void Update()
    {
        if (isDone)
        {
            Transform.LocalPosition = Mathf.MoveTowards(Transform.LocalPosition, startPos, GlideSpeed * Time.DeltaTime);
            if (Mathf.Approximately(Transform.LocalPosition, startPos)) isDone = false;
        }
        if (_tap.Active)
        {
            UpdateTapPick();
            return;
        }
        if (_held && Input.GetMouseButton(0) && dragged is not null)
        {
            var p = TapPick.PointerWorld();
            dragged.Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
        // While an item is picked up by a tap, its copy is its own.
        if (Input.GetMouseButtonUp(0) && dragged is not null && dragged.CompareTag(CareNames.TryOnCopyTag) &&
            PointerHold.Holder?.GetComponent<Drag3>() is null)
        {
            SetCopyCollider(false);
            if (InShop && Grid is { } grid) grid.Vertical = true;
        }
    }

    protected override void OnMouseDown()
    {
        if (_tap.Active)
        {
            if (!_tap.Lifted) return;
            var other = TapPick.OtherPieceUnderPointer(GameObject);
            if (_tap.PressWhileLifted(GameObject, follows: false))
            {
                TakeInHandAgain();
            }
            else if (other is not null)
            {
                // Another item touched: this one goes back, and that one has the touch.
                LetGo();
                PointerHold.PassPress(other);
            }
            return;
        }
        _tap.Pressed();
        _held = true;
        isDone = false;
        startPos = Transform.LocalPosition;
        var sounds = SoundsManagerr.instance;
        if (IsAlive(sounds) && sounds!.PickSound is { } pick && IsAlive(sounds.audioSource))
            sounds.audioSource.PlayOneShot(pick);
        if (!CompareTag(CareNames.TryOnItemTag) || dragged is null) return;
        TouchAnswer.Lift(GameObject);

        var c = Controller;
        if (c is not null) c.decoNUmber = int.Parse(Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        dragged.Name = Transform.Parent?.GameObject.Name ?? "";
        SetCopyPicture(true);
        if (Grid is { } grid) grid.Vertical = false;
        SetCopyCollider(true);
        var picture = GetComponent<Image>()?.Sprite;
        if (dragged.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = picture;
        if (dragged.GetComponent<Image>() is { } image) image.Sprite = picture;

        if (InShop && c is not null)
        {
            var close = c.GridNumber is 1 or 3 or 4;
            MoveGirl(c, close ? GirlCloseUp : GirlAtRest, close ? GirlScaleCloseUp : GirlScaleAtRest);
        }
    }

    protected override void OnMouseDrag()
    {
        isDone = false;
        if (isStop || Camera.Main is not { } camera) return;
        var p = camera.ScreenToWorldPoint(Input.MousePosition);
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        // Whatever animates the object is halted so that it does not compete with the drag; this
        // class does not start it again.
        GetComponent<Animation>()?.Stop();
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
        if (GetComponent<ScaleHelper2>() is { } pulse) pulse.Enabled = false;
        if (GetComponent<RotateHelper>() is { } spin) spin.Enabled = false;
    }

    protected override void OnMouseUp()
    {
        if (_tap.Aiming)
        {
            if (_tap.AimEnded(0f)) StartGlide();
            else LetGo();
            return;
        }
        if (CompareTag(CareNames.TryOnItemTag) && dragged is not null && _tap.EndsTap())
        {
            PickUp();
            return;
        }
        LetGo();
    }

    /// <summary>A tap picked the item up: it sways where it stands, its copy hidden until it glides.</summary>
    private void PickUp()
    {
        _held = false;
        _tap.Lift(GameObject, LetGo);
        TouchAnswer.Keep(GameObject, sways: true);
        SetCopyCollider(false);
        SetCopyPicture(false);
    }

    private void TakeInHandAgain()
    {
        _held = true;
        TouchAnswer.EndKeep(GameObject);
        SetCopyCollider(true);
        SetCopyPicture(true);
    }

    /// <summary>The copy sets off from the item to where the second tap went.</summary>
    private void StartGlide()
    {
        TouchAnswer.Keep(GameObject, sways: false);
        if (dragged is null) return;
        var from = Transform.Position;
        dragged.Transform.Position = new Vector3(from.X, from.Y, 0f);
        SetCopyCollider(true);
        SetCopyPicture(true);
    }

    /// <summary>Its grid closed in mid-carry: the item is let go.</summary>
    protected override void OnDisable()
    {
        if (_tap.Active) LetGo();
    }

    private void UpdateTapPick()
    {
        if (!_tap.Gliding || dragged is null) return;
        var arrived = _tap.Glide(dragged.Transform.Position, out var to);
        dragged.Transform.Position = to;
        if (arrived) LetGo();
    }

    /// <summary>The item is let go: what a drag's release does, however its copy got where it is.</summary>
    private void LetGo()
    {
        _held = false;
        if (_tap.Active)
        {
            _tap.End(GameObject);
            TouchAnswer.EndKeep(GameObject);
        }
        if (!isStop) isDone = true;
        var c = Controller;
        if (CompareTag(CareNames.TryOnItemTag))
        {
            TouchAnswer.Settle(GameObject);
            if (Grid is { } grid) grid.Vertical = true;
            SetCopyCollider(false);
            SetCopyPicture(false);
        }
        if (c is not null) MoveGirl(c, GirlAtRest, GirlScaleAtRest);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The match is exact and case-sensitive, so a copy passing over a part of another category
        // does nothing.
        if (Name != other.GameObject.Name) return;
        if (InShop) Controller?.ApplyDress(GameObject, other.GameObject);
    }

    private static void MoveGirl(level3 c, Vector3 position, Vector3 scale)
    {
        if (c.CurrentGirl is not { } girl) return;
        // The move ends after 0.5 s while the scaling runs on to 1 s.
        Tween.MoveTo(girl, new TweenRequest { Target = position, Duration = 0.5f, Ease = EaseType.linear, IsLocal = true });
        Tween.ScaleTo(girl, new TweenRequest { Target = scale, Duration = 1f, Ease = EaseType.linear });
    }

    private void SetCopyCollider(bool on)
    {
        if (dragged?.GetComponent<BoxCollider2D>() is { } box) box.Enabled = on;
    }

    private void SetCopyPicture(bool on)
    {
        if (dragged?.GetComponent<Image>() is { } image) image.Enabled = on;
        if (dragged?.GetComponent<SpriteRenderer>() is { } renderer) renderer.Enabled = on;
    }
}
