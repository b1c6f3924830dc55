namespace Quorvane.Game;

/// <summary>"level4"'s try-on board: the drag copy of an item touched the girl's part of its category's name.</summary>
public sealed partial class level3
{
    public GameObject? CurrentGirl;
    [NonSerialized] public int decoNUmber;

    /// <summary>The part whose picture the drag copy changes: the part's name, then its pictures.</summary>
    private Sprite[]? DressesOf(string part) => part switch
    {
        CareNames.TryOnBag => decSprites1,
        CareNames.TryOnCrown => decSprites2,
        CareNames.TryOnDress => decSprites3,
        CareNames.TryOnEarRing => decSprites4,
        CareNames.TryOnNecklace => decSprites5,
        CareNames.TryOnGlasses => decSprites6,
        CareNames.TryOnShoes => decSprites7,
        _ => null,
    };

    public void ApplyDress(GameObject obj, GameObject collision)
    {
        completion.Play();
        var part = collision.GetComponent<SpriteRenderer>();
        if (part is not null) part.Enabled = true;
        Tween.PunchScale(collision, new TweenRequest { Target = new Vector3(1.1f, 1.1f, 1f), Duration = 0.5f });
        if (part is not null && DressesOf(collision.Name) is { } pictures) part.Sprite = pictures[decoNUmber];
        ApplyEffectAt(collision);
        var copy = obj.GetComponent<SpriteRenderer>();
        if (copy is not null) copy.Enabled = false;
    }
}
