/*
 * Checks that GlyphText replaces a Text's characters with sprite images: which ones, in what order
 * and at what size. Start builds a canvas with one text in a rectangle of the given room and
 * attaches a small glyph set. Each test then sets the text's value, steps one frame so that the
 * images are laid out again, and reads the visible ones through Shown.
 */
using Quorvane.MathGame;

namespace Quorvane.Game.Tests.MiniGames.Quiz;

/// <summary>Numbers and signs drawn as glyph pictures in their text's place.</summary>
public class GlyphTextTests
{
    /// <summary>
    /// The sprite key is "g" plus the character, which lets a test read the shown text back. Each
    /// sprite is 1 wide and 1.4 high, so a glyph's width is its height divided by 1.4.
    /// </summary>
    private static readonly Dictionary<char, Sprite> Glyphs = "0123456789+?".ToDictionary(c => c, c => new Sprite("g" + c, new Vector2(1f, 1.4f)));

    private static (HeadlessHost Host, Text Text) Start(Vector2 room)
    {
        Text? text = null;
        var catalog = new SceneCatalog().Add("glyphs", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var go = new GameObject("number");
            go.Transform.SetParent(canvas.Transform, worldPositionStays: false);
            RectTransform.Of(go).SetLayout(new Vector2(0.5f, 0.5f), Vector2.Zero, room);
            text = go.AddComponent<Text>();
            text.FontSize = 100;
            go.AddComponent<GlyphText>().glyphs = Glyphs;
        });
        var host = new HeadlessHost(catalog);
        host.Start();
        host.Step();
        return (host, text!);
    }

    /// <summary>
    /// Leaves out inactive images, since a shorter value hides the glyphs it doesn't need.
    /// </summary>
    private static Image[] Shown(Text text) =>
        text.GetComponentsInChildren<Image>().Where(i => i.GameObject.ActiveInHierarchy).ToArray();

    [Theory]
    [InlineData("12", "g1 g2")]
    [InlineData("Level 7", "g7")]
    [InlineData("?", "g?")]
    [InlineData("", "")]
    public void Each_character_with_a_glyph_shows_it_in_order_and_the_rest_are_left_out(string value, string keys)
    {
        var (host, text) = Start(new Vector2(1000, 300));
        text.Value = value;
        host.Step();
        Assert.Equal(keys, string.Join(' ', Shown(text).Select(i => i.Sprite!.Key)));
        // The text itself must be fully transparent, even when it is empty, or it would be drawn
        // together with its glyphs.
        Assert.Equal(0f, text.Color.A);
    }

    [Fact]
    public void A_shorter_value_hides_the_glyphs_it_no_longer_needs()
    {
        var (host, text) = Start(new Vector2(1000, 300));
        text.Value = "123";
        host.Step();
        text.Value = "4";
        host.Step();
        Assert.Equal("g4", Shown(text).Single().Sprite!.Key);
    }

    [Theory]
    [InlineData(1000, 300, 140f)]
    [InlineData(1000, 70, 70f)]
    [InlineData(95, 300, 70f)]
    public void Glyphs_grow_with_the_font_size_and_shrink_to_fit_their_rectangle(float width, float height, float glyphHeight)
    {
        // Font size 100 gives a height of 140 when there is room. In a width of 95 two glyphs fit
        // at height 70: each is 50 wide and the second starts 45 further on, 95 in all.
        var (host, text) = Start(new Vector2(width, height));
        text.Value = "88";
        host.Step();
        var shown = Shown(text);
        Assert.All(shown, i => Assert.Equal(glyphHeight, i.RectTransform.Size.Y, 2));
        // Side by side, 0.9 of a glyph apart and centred.
        var x = shown.Select(i => i.RectTransform.AnchoredPosition.X).ToArray();
        Assert.Equal(0.9f * glyphHeight / 1.4f, x[1] - x[0], 2);
        Assert.Equal(0f, x[0] + x[1], 2);
    }
}
