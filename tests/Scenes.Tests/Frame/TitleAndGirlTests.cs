/*
 * Checks how the title and the choice screens answer a tap, and how the chosen girl then looks in
 * the bath. The tests tap objects by name and read the result from the scene, from the screens'
 * static instances or from the draw list. Lookups go to the game started last, so a test that
 * starts two must finish with the first before starting the second.
 */
namespace Quorvane.Scenes.Tests.Frame;

public class TitleAndGirlTests
{
    [Fact]
    public void Play_on_the_title_pops_bursts_and_starts_the_bath_a_second_later()
    {
        var host = GameHost.Start("MainScene");
        // Lets the button finish sliding in, so that the tap meets it at its final place.
        host.RunFor(1.1f);
        var play = GameHost.Find("play");
        host.TapOn(play);
        Assert.Null(play.GetComponent<ScaleHelper2>());
        Assert.True(GameHost.Find("playPart").GetComponent<ParticleSystem>()!.IsPlaying);
        // The load is due one second after the tap: at 0.85 the title still stands, at 1.05 the
        // bath is open.
        host.RunFor(0.85f);
        Assert.Equal("MainScene", host.ActiveScene.Name);
        host.RunFor(0.2f);
        Assert.Equal("level0", host.ActiveScene.Name);
    }

    [Fact]
    public void The_title_has_no_touch_sparkle_but_the_choice_screens_sparkle_where_touched_over_their_cards()
    {
        GameHost.Start("MainScene");
        // Uses GameObject.Find, which returns null for a missing object; GameHost.Find would
        // throw.
        Assert.Null(GameObject.Find("FingerEffect"));

        var host = GameHost.Start("girlSelection");
        var card = GameHost.Find("2");
        host.TapOn(card);
        var sparkle = GameHost.Find("FingerEffect");
        var at = sparkle.Transform.Position;
        Assert.Equal(0f, at.Z);
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(card.Transform.Position.X, card.Transform.Position.Y)) < 0.05f);
        Assert.True(sparkle.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.Equal(sparkle, girlSelection.instance!.FingerEffect);

        var list = host.Runtime.BuildDrawList();
        var lastCardItem = list.Items.ToList().FindLastIndex(i => i.Key == "ui/card");
        var firstSparkle = list.Items.ToList().FindIndex(i => i.Key == "fx/touch_sparkle");
        // Later items are drawn on top, so the first sparkle must follow the last card. A missing
        // sparkle has index -1 and fails too.
        Assert.True(firstSparkle > lastCardItem, "the sparkle is drawn over the cards");
    }

    [Fact]
    public void The_ring_marks_the_girl_on_her_card_and_the_activity_beside_its_card()
    {
        var host = GameHost.Start("girlSelection");
        var girl = GameHost.Find("1");
        host.TapOn(girl);
        var ring = girlSelection.instance!.circle2;
        Assert.True(ring.ActiveSelf);
        // On this screen the ring becomes a child of the card, so its place is compared in world
        // coordinates. On the activity screen it becomes the card's sibling, and local positions
        // can be compared directly.
        Assert.Same(girl.Transform, ring.Transform.Parent);
        Assert.Equal(new Vector3(0.6f, 0.6f, 0f), ring.Transform.LocalScale);
        Assert.True(Vector3.Distance(girl.Transform.Position, ring.Transform.Position) < 1e-3f);

        var choice = GameHost.Start("levelSelection");
        var bath = GameHost.Find("0");
        choice.TapOn(bath);
        var ring2 = levelSelection.instance!.circle2;
        Assert.Same(bath.Transform.Parent, ring2.Transform.Parent);
        Assert.Equal(bath.Transform.LocalPosition, ring2.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.6f, 0.6f, 0.6f), ring2.Transform.LocalScale);
    }

    /// <summary>
    /// Pairs of stored number and girl shown: 0 and 3 are taken as they are, while 9 and -1 lie
    /// outside the range and give girl 0.
    /// </summary>
    public static TheoryData<int, int> StoredGirls => new() { { 0, 0 }, { 3, 3 }, { 9, 0 }, { -1, 0 } };

    [Theory]
    [MemberData(nameof(StoredGirls))]
    public void Every_scene_with_the_girl_dresses_her_as_chosen_and_an_unknown_girl_is_the_first(int stored, int shown)
    {
        GameHost.Start("level0", beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, stored));
        static string Key(string part) => GameHost.Find(part).GetComponent<SpriteRenderer>()!.Sprite!.Key;
        Assert.Equal($"girls/girl{shown}_skin", Key("body"));
        Assert.Equal($"girls/girl{shown}_hair", Key("hairG"));
        Assert.Equal($"girls/girl{shown}_swim", Key("dressG")); // in the bath, her own swimsuit
        // The lens is compared with the manager's own array entry, so this checks the index used
        // and not the picture's name.
        Assert.Equal(girlManager.instance!.lensSprite[shown], GameHost.Find("lensG").GetComponent<SpriteRenderer>()!.Sprite);
        foreach (var closed in new[] { girlManager.instance.eyeBlink!, girlManager.instance.eyeBlink2! })
            Assert.Equal($"girls/girl{shown}_eyesClosed", closed.GetComponent<SpriteRenderer>()!.Sprite!.Key);
    }
}
