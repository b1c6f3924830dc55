using System.Globalization;

namespace Quorvane.Game;

/// <summary>
/// The try-on board's drag: a grid item (tag "tool") arms the shared drag copy with its picture and its
/// category's name, the copy follows the finger, and the copy's touch on the girl's part of that name dresses
/// her. While an item is held the girl comes closer.
/// </summary>
public sealed class Drag3 : Behaviour
{
    public bool isStop;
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
    private static readonly Vector3 GirlCloseUp = new(-5.43f, -6.82f, 0f);
    private static readonly Vector3 GirlScaleCloseUp = new(0.68f, 0.68f, 0.68f);

    private static bool InShop => SceneManager.ActiveScene.Name == SceneNames.Level4;

    private static level3? Controller => IsAlive(level3.instance) ? level3.instance : null;

    protected override void Start() => startPos = Transform.LocalPosition;

    protected override void Update()
    {
        if (isDone)
        {
            Transform.LocalPosition = Mathf.MoveTowards(Transform.LocalPosition, startPos, GlideSpeed * Time.DeltaTime);
            if (Mathf.Approximately(Transform.LocalPosition, startPos)) isDone = false;
        }
        if (Input.GetMouseButton(0) && dragged is not null && Camera.Main is { } camera)
        {
            var p = camera.ScreenToWorldPoint(Input.MousePosition);
            dragged.Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
        if (Input.GetMouseButtonUp(0) && dragged is not null && dragged.CompareTag(CareNames.TryOnCopyTag))
        {
            SetCopyCollider(false);
            if (InShop && Controller?.CurrentGrid is { } grid) grid.Vertical = true;
        }
    }

    protected override void OnMouseDown()
    {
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
        if (c?.CurrentGrid is { } grid) grid.Vertical = false;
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
        GetComponent<Animation>()?.Stop();
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
        if (GetComponent<ScaleHelper2>() is { } pulse) pulse.Enabled = false;
        if (GetComponent<RotateHelper>() is { } spin) spin.Enabled = false;
    }

    protected override void OnMouseUp()
    {
        if (!isStop) isDone = true;
        var c = Controller;
        if (CompareTag(CareNames.TryOnItemTag))
        {
            TouchAnswer.Settle(GameObject);
            if (c?.CurrentGrid is { } grid) grid.Vertical = true;
            SetCopyCollider(false);
            SetCopyPicture(false);
        }
        if (c is not null) MoveGirl(c, GirlAtRest, GirlScaleAtRest);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Name != other.GameObject.Name) return;
        if (InShop) Controller?.ApplyDress(GameObject, other.GameObject);
    }

    private static void MoveGirl(level3 c, Vector3 position, Vector3 scale)
    {
        if (c.CurrentGirl is not { } girl) return;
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
