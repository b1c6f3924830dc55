/*
 * Plays the make-up scene as a child would, choosing colours, rubbing with a brush and ticking
 * steps off, then reads the controller and the draw list to see what came of it. A test starts its
 * own host first, because Controller is reached without naming a host. The usual path is Choose,
 * which sets the picture of a step's ColourLayer, then Rub, which raises MaskCounter until
 * FixedColour takes over, then Tick, which slides the grid away and moves GridNumber on. Tests
 * that need a later step get there by ticking and letting 0.4 seconds run, which outlasts the
 * slide.
 */
using Quorvane.Content;
using static Quorvane.Scenes.Tests.Care.GridPlay;
using static Quorvane.Scenes.Tests.Care.MakeUpPlay;

namespace Quorvane.Scenes.Tests.Care;

public class MakeUpBoardTests
{
    /// <summary>
    /// Step 5 falls to the last arm, which holds only the colours of decSprites6; the bands offered
    /// in that same step come from decSprites7 and are looked up by their own test.
    /// </summary>
    private static Sprite[] ColoursOf(int step) => step switch
    {
        0 => Controller.decSprites1,
        1 => Controller.decSprites2,
        2 => Controller.decSprites3,
        3 => Controller.decSprites4,
        4 => Controller.decSprites5,
        _ => Controller.decSprites6,
    };

    [Fact]
    public void Six_steps_rubbed_on_and_ticked_off_bring_the_level_up()
    {
        var host = Start();
        var c = Controller;
        Assert.True(c.brushesArray.Length == 6 && c.makeupArray.Length == 6 && c.DecoGrid.Length == 6);
        for (var step = 0; step < 6; step++)
        {
            var grid = c.DecoGrid[step];
            Assert.True(Buttons(grid).Length >= 6);
            // Steps 0 to 5 choose buttons 1 to 6, so a picture taken by another step's index would
            // not pass as the right one.
            var colour = step % 6 + 1;
            Choose(host, grid, colour);
            // Choosing must not move the level on; only the tick below does.
            Assert.Equal(step, c.GridNumber);
            Assert.Same(ColoursOf(step)[colour], ColourLayer(step).Sprite);

            // The leftmost piece first: the bar shows the share rubbed, and those pieces show the colour.
            var pieces = Pieces(step).OrderBy(p => p.Transform.Position.X).ToArray();
            // One piece is aimed at, but the brush may reach its neighbours on the way, so the
            // count is checked as at least 1 and not as exactly 1.
            Rub(host, step, pieces.Take(1));
            Assert.True(c.MaskCounter >= 1);
            if (FixedColour(step).Enabled) Assert.Equal(pieces.Length, c.MaskCounter); // small pieces close together
            else
            {
                // The cast comes before the division: 2 of 8 pieces gives 0.25, where whole
                // numbers would give 0.
                Assert.Equal((float)c.MaskCounter / pieces.Length, c.statusSlider.Value, 4);
                Assert.Equal(c.MaskCounter, RevealedCount(step));
            }

            // A step that the single stroke already finished is not rubbed again, so both ways
            // meet in the same finished state checked below.
            if (!FixedColour(step).Enabled) Rub(host, step, pieces);
            Assert.False(c.statusSlider.GameObject.ActiveSelf);
            Assert.True(FixedColour(step).Enabled);
            Assert.Same(ColoursOf(step)[colour], FixedColour(step).Sprite);
            Assert.True(c.brushesArray[step].GetComponent<level3DragTool>()!.isStop);

            Tick(host);
            host.RunFor(0.4f);
            // The slide is 20 units long, and asking for more than 19 leaves one unit of room.
            Assert.True(grid.Transform.Position.X > c.pos!.Transform.Position.X + 19f, "the grid slides away");
        }

        // The panel does not come with the last tick: it is still hidden 0.4 seconds later and has
        // 2 more seconds to appear.
        Assert.False(c.levelUp!.ActiveSelf);
        Assert.True(host.RunUntil(() => c.levelUp.ActiveSelf, 2f));
        Assert.True(c.levelUpParticle!.IsPlaying);
        AssertMirrorShowsHerFace(host);
        // Every colour stayed on, and shows beside the panel.
        Assert.All(Enumerable.Range(0, 6), k => Assert.True(FixedColour(k).Enabled));
        var panel = RectTransform.Of(c.levelUp);
        // The panel's rectangle is in its own space, so it is turned into world corners before the
        // pieces, which are world points, are held against it.
        var (low, high) = Bounds(panel.Transform, panel.Rect.X, panel.Rect.Y, panel.Rect.Width, panel.Rect.Height);
        Assert.All(Enumerable.Range(0, 6).SelectMany(Pieces), spot =>
        {
            var at = Xy(spot);
            Assert.False(at.X > low.X && at.X < high.X && at.Y > low.Y && at.Y < high.Y, $"the make-up at {at} is under the panel");
        });
        Assert.Empty(host.Errors);
    }

    /// <summary>Each step's grid shows its tool's badge whole: in the picture, clear of the tray and the tick, nothing over it.</summary>
    [Fact]
    public void Every_step_shows_its_tool_badge_whole()
    {
        var host = Start();
        var c = Controller;
        var camera = Camera.Main!;
        var half = new Vector2(camera.OrthographicSize * Camera.ReferenceAspect, camera.OrthographicSize);
        // The picture is laid around the world's origin, so this holds only while the camera
        // stands at x 0, y 0.
        var picture = new WorldRect(-half.X, -half.Y, half.X, half.Y);
        for (var step = 0; step < 6; step++)
        {
            var grid = c.DecoGrid[step];
            // The badges are found by name, so the scene has to keep the names brushIcon0 to
            // brushIcon5 in the order of the steps.
            var badge = GameHost.Find("brushIcon" + step);
            var box = WorldRect.Of(badge);
            Assert.True(picture.Holds(box), $"step {step}: the badge reaches out of the picture");
            Assert.False(box.Overlaps(WorldRect.Of(grid)), $"step {step}: the badge lies on the tray");
            Assert.False(box.Overlaps(WorldRect.Of(c.tickBtnMakeUp!)), $"step {step}: the badge lies under the tick");
            // The points are shares of the badge's box, the centre and four points halfway towards
            // the corners: on a box from x 2 to x 4, 0.25 gives 2.5. CoverOf leaves out the hint
            // hand, the choice ring and tick, and effects, and counts another item only where it
            // is at least half opaque.
            foreach (var at in new[] { new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.25f), new Vector2(0.5f, 0.5f), new Vector2(0.25f, 0.75f), new Vector2(0.75f, 0.75f) })
            {
                var point = new Vector2(box.MinX + at.X * box.Width, box.MinY + at.Y * (box.MaxY - box.MinY));
                Assert.Null(LayoutCheck.CoverOf(host, badge, point));
            }
            // A tick with no colour chosen still closes the step, and the wait lets the old grid
            // leave before the next badge is measured.
            Tick(host);
            host.RunFor(0.4f);
        }
    }

    /// <summary>The level-up's mirror holds her face as it is: every make-up colour she wears, seen in the glass, with sparkles.</summary>
    private static void AssertMirrorShowsHerFace(HeadlessHost host)
    {
        var c = Controller;
        host.Step();
        Assert.True(c.mirrorFace!.ActiveSelf && c.mirrorGlass!.GameObject.ActiveSelf);
        Assert.True(c.mirrorSparkles!.IsPlaying);
        var copies = c.mirrorFace.GetComponentsInChildren<SpriteRenderer>();
        // Sprite and sorting order must both match, so a copy with the right colour but drawn at
        // another depth fails. Her hair is checked along with the six colours.
        foreach (var worn in Enumerable.Range(0, 6).Select(FixedColour).Append(GameHost.Find("hairG").GetComponent<SpriteRenderer>()!))
            Assert.Contains(copies, r => r.Sprite == worn.Sprite && r.SortingOrder == worn.SortingOrder);
        // The mask group ties the glass to what it clips. First throws if no mask of that group is
        // drawn, which also fails the test.
        var glass = WorldRect.Of(host.Runtime.BuildDrawList().Items.First(i => i.Kind == DrawKind.Mask && i.MaskGroup == c.mirrorGlass.MaskGroup));
        var panel = WorldRect.Of(c.levelUp!);
        Assert.True(panel.Holds(glass), "the glass lies on the panel");
        // The mask carries the same group number as the sprites, so asking for sprites only keeps
        // it out of the count that is compared with the copies.
        var drawn = host.Runtime.BuildDrawList().Items.Where(i => i.MaskGroup == c.mirrorGlass.MaskGroup && i.Kind == DrawKind.Sprite).ToArray();
        Assert.Equal(copies.Length, drawn.Length);
        // Overlapping is enough, since a copy may reach past the edge of the glass.
        Assert.All(drawn, i => Assert.True(WorldRect.Of(i).Overlaps(glass)));
    }

    /// <summary>Each step's grid shows its own colours, and each colour button the colour it puts on.</summary>
    [Fact]
    public void Every_step_offers_its_own_colours_each_shown_on_its_button()
    {
        Start();
        // Reads the art file as text and collects its six-digit hex colours, in upper case so that
        // #ab12cd and #AB12CD count as one. Three hues are left out so that they can neither win
        // the count nor make a false match below.
        static string[] Hues(string key) =>
            System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(ArtLibrary.PathOf(key)), "#[0-9A-Fa-f]{6}")
                .Select(m => m.Value.ToUpperInvariant()).Where(h => h is not ("#FFFFFF" or "#5B3A4E" or "#E6D6E0")).ToArray();
        var palettes = new List<string>();
        for (var step = 0; step < 6; step++)
        {
            var buttons = Buttons(Controller.DecoGrid[step]);
            var colours = new List<string>();
            // The last grid has more than eight buttons, but its bands have no place in ColoursOf,
            // so the loop stops at eight.
            for (var i = 0; i < 8; i++)
            {
                // The hue written most often stands for the sprite: two of #AA0000 and one of
                // #00AA00 give #AA0000. A sprite with no hue left gives no group, and the test
                // fails here. The button's picture need only contain that hue somewhere.
                var put = Hues(ColoursOf(step)[i].Key).GroupBy(h => h).MaxBy(g => g.Count())!.Key;
                var swatch = PictureOf(buttons[i])!.Key;
                Assert.Contains(put, Hues(swatch));
                colours.Add(put);
            }
            palettes.Add(string.Join(" ", colours));
        }
        // Whole palettes are compared, in button order, so two steps may share a hue but not the
        // same eight in the same order.
        Assert.Equal(6, palettes.Distinct().Count());
    }

    [Fact]
    public void The_bar_fills_only_while_the_brush_rubs_its_own_pieces()
    {
        var host = Start();
        var c = Controller;
        var brush = c.brushesArray[0];
        // No colour chosen yet: the brush can't be picked up.
        var home = brush.Transform.Position;
        host.DragObjectTo(brush, Xy(Pieces(0)[0]));
        Assert.Equal(home, brush.Transform.Position);

        Choose(host, c.DecoGrid[0], 2);
        // The brush must have come to rest at its parent's origin first, because the stroke below
        // is measured from where it is now.
        Assert.True(host.RunUntil(() => brush.Transform.LocalPosition == Vector3.Zero, 1f));
        // A stroke through the air beside her face rubs nothing.
        host.DragWorld([Xy(brush), Xy(brush) + new Vector2(0.5f, 2.5f), Xy(brush) + new Vector2(1.5f, 3f)]);
        Assert.Equal(0f, c.statusSlider.Value);
        Assert.Equal(0, c.MaskCounter);
        // Pieces of another step don't count either.
        Assert.All(Pieces(3), p => Assert.False(p.ActiveSelf));

        // ToArray fixes the choice, so the second rub goes over exactly the same piece.
        var leftmost = Pieces(0).OrderBy(p => p.Transform.Position.X).Take(1).ToArray();
        Rub(host, 0, leftmost);
        var rubbed = c.MaskCounter;
        // The upper limit keeps the step unfinished. A finished step sets the slider back to 0,
        // and the share checked at the end would no longer hold.
        Assert.InRange(rubbed, 1, Pieces(0).Length - 1);
        Rub(host, 0, leftmost); // the same pieces again count no more
        Assert.Equal(rubbed, c.MaskCounter);
        Assert.Equal((float)rubbed / Pieces(0).Length, c.statusSlider.Value, 4);
    }

    [Fact]
    public void A_closed_step_s_grid_slides_twenty_units_to_the_right_in_a_third_of_a_second()
    {
        var host = Start();
        var grid = Controller.DecoGrid[0];
        var from = grid.Transform.Position;
        Tick(host);
        host.RunFor(0.15f);
        // Only the way through is checked here, not its easing: at an even pace 0.15 seconds would
        // bring it about 9 of the 20 units.
        Assert.InRange(grid.Transform.Position.X, from.X + 1f, from.X + 19f); // on its way
        host.RunFor(0.2f);
        Assert.Equal(from.X + 20f, grid.Transform.Position.X, 3);
        Assert.Equal(from.Y, grid.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_colour_chosen_again_in_mid_rub_counts_afresh_but_keeps_the_bar_which_then_ends_before_the_last_piece()
    {
        var host = Start();
        var c = Controller;
        var pieces = Pieces(0).OrderBy(p => p.Transform.Position.X).ToArray();
        Choose(host, c.DecoGrid[0], 1);
        Rub(host, 0, pieces.Take(1));
        var rubbed = c.MaskCounter;
        Assert.InRange(rubbed, 1, pieces.Length - 1);
        var bar = c.statusSlider.Value;

        Choose(host, c.DecoGrid[0], 4);
        // Counter and bar part here: with 2 of 10 pieces rubbed, the counter falls from 2 to 0
        // while the bar stays at 0.2. The bar equals the counter's share only until a colour is
        // chosen again.
        Assert.Equal(0, c.MaskCounter);
        Assert.Equal(0, RevealedCount(0));
        Assert.Equal(bar, c.statusSlider.Value);
        Assert.Same(c.decSprites1[4], ColourLayer(0).Sprite);

        Rub(host, 0, pieces);
        Assert.True(FixedColour(0).Enabled);
        Assert.Same(c.decSprites1[4], FixedColour(0).Sprite);
        Assert.False(c.statusSlider.GameObject.ActiveSelf);
        // Finishing empties the slider as well as hiding it, so what was kept from the first
        // colour does not last.
        Assert.Equal(0f, c.statusSlider.Value);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_colour_chosen_again_after_its_step_finished_is_rubbed_on_with_the_brush_working()
    {
        var host = Start();
        var c = Controller;
        var pieces = Pieces(0).OrderBy(p => p.Transform.Position.X).ToArray();
        Choose(host, c.DecoGrid[0], 1);
        Rub(host, 0, pieces);
        Assert.Same(c.decSprites1[1], FixedColour(0).Sprite);

        Choose(host, c.DecoGrid[0], 5);
        // Finishing the step had set isStop on the brush; choosing again has to clear it before
        // the brush can rub.
        Assert.False(c.brushesArray[0].GetComponent<level3DragTool>()!.isStop);
        Rub(host, 0, pieces.Take(1));
        Assert.InRange(c.MaskCounter, 1, pieces.Length);
        Rub(host, 0, pieces);
        Assert.Same(c.decSprites1[5], FixedColour(0).Sprite);
        Assert.False(c.statusSlider.GameObject.ActiveSelf);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_brush_waiting_at_its_place_shows_clear_of_the_progress_bar()
    {
        var host = Start();
        var c = Controller;
        var brush = c.brushesArray[0];
        Choose(host, c.DecoGrid[0], 1);
        Rub(host, 0, Pieces(0).OrderBy(p => p.Transform.Position.X).Take(1));
        Assert.True(c.statusSlider.GameObject.ActiveSelf);
        // The brush is measured only once isDone has gone back to false, since a brush still
        // gliding would be judged at a place where it does not wait.
        Assert.True(host.RunUntil(() => !brush.GetComponent<level3DragTool>()!.isDone, 2f), "the brush never glided back");

        var bar = RectTransform.Of(c.statusSlider.GameObject);
        var (barLow, barHigh) = Bounds(bar.Transform, bar.Rect.X, bar.Rect.Y, bar.Rect.Width, bar.Rect.Height);
        foreach (var picture in brush.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Sprite is not null))
        {
            var sprite = picture.Sprite!;
            // The pivot is a share of the size, so a sprite of 2 by 1 with its pivot at the middle
            // starts at (-1, -0.5).
            var corner = -sprite.Size * sprite.Pivot;
            var (low, high) = Bounds(picture.Transform, corner.X, corner.Y, sprite.Size.X, sprite.Size.Y);
            // The comparisons are strict, so a sprite that only touches the bar's edge does not
            // overlap it.
            var overlap = low.X < barHigh.X && barLow.X < high.X && low.Y < barHigh.Y && barLow.Y < high.Y;
            Assert.False(overlap, $"{picture.GameObject.Name} lies under the bar: {low} to {high}, the bar {barLow} to {barHigh}");
        }
    }

    /// <summary>A rectangle of an object's own space, as the world's lowest and highest corners.</summary>
    private static (Vector2 Low, Vector2 High) Bounds(Transform t, float x, float y, float width, float height)
    {
        // All four corners are needed, because a turned object can have any of them lowest. A unit
        // square turned by 45 degrees about its first corner reaches from about (-0.71, 0) to
        // (0.71, 1.41).
        Vector2[] corners = [new(x, y), new(x + width, y), new(x, y + height), new(x + width, y + height)];
        var world = corners.Select(p => Vector2.Transform(p, t.WorldMatrix)).ToArray();
        return (new(world.Min(p => p.X), world.Min(p => p.Y)), new(world.Max(p => p.X), world.Max(p => p.Y)));
    }

    [Fact]
    public void A_tick_before_the_brush_finished_takes_the_unfinished_colour_away()
    {
        var host = Start();
        var c = Controller;
        Choose(host, c.DecoGrid[0], 0);
        Rub(host, 0, Pieces(0).OrderBy(p => p.Transform.Position.X).Take(1));
        // Shows that the layer was on before the tick, so finding it off afterwards is the tick's
        // doing.
        Assert.True(ColourLayer(0).GameObject.ActiveSelf);
        Tick(host);
        Assert.False(ColourLayer(0).GameObject.ActiveSelf);
        Assert.False(FixedColour(0).Enabled);
        Assert.All(Pieces(0), p => Assert.False(p.ActiveSelf));
        Assert.Equal(1, c.GridNumber);
        Assert.True(c.brushesArray[0].GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void The_last_grid_offers_glitter_and_bands_and_a_band_goes_on_as_a_band()
    {
        var host = Start();
        var c = Controller;
        for (var step = 0; step < 5; step++)
        {
            Tick(host);
            host.RunFor(0.4f);
        }
        var grid = c.DecoGrid[5];
        // Keeps the index beside the button, since Choose takes the index while the name is needed
        // below. First throws if no button is tagged as a band.
        var band = Buttons(grid).Select((b, i) => (b, i)).First(x => x.b.GetChild(0).GameObject.CompareTag("band"));
        Choose(host, grid, band.i);
        // A band button's name is its index in decSprites7, so the name has to be a whole number.
        Assert.Same(c.decSprites7[int.Parse(band.b.GameObject.Name, System.Globalization.CultureInfo.InvariantCulture)],
            ColourLayer(5).Sprite);
        // The same layer must go back to decSprites6 when a glitter button follows a band.
        Choose(host, grid, 0);
        Assert.Same(c.decSprites6[0], ColourLayer(5).Sprite);
    }

    /// <summary>
    /// The glitter and every band: each piece the brush can rub lies where the chosen picture shows, and rubbing
    /// them all puts it on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Girls))]
    public void Every_piece_of_the_last_step_lies_on_its_glitter_or_band(int girl)
    {
        // The girl is written to the preferences before the scene starts, so that it comes up with
        // her.
        var host = GameHost.Start("makeUp", beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, girl));
        var c = Controller;
        for (var step = 0; step < 5; step++)
        {
            Tick(host);
            host.RunFor(0.4f);
        }
        var grid = c.DecoGrid[5];
        var choices = Buttons(grid).Select((b, i) => i).ToArray();
        Assert.True(choices.Length > 8, "the bands are offered");
        foreach (var choice in choices)
        {
            Choose(host, grid, choice);
            var layer = ColourLayer(5);
            var art = ArtPixels.Of(layer.Sprite!.Key);
            Matrix3x2.Invert(layer.Transform.WorldMatrix, out var toLayer);
            // Asked afresh after each choice, and limited to enabled circles on active objects,
            // the ones the brush can rub under this choice.
            var rubbable = c.makeupArray[5].GetComponentsInChildren<CircleCollider2D>()
                .Where(p => p.Enabled && p.GameObject.ActiveInHierarchy).ToArray();
            // Without this an empty list would pass the loop below unchecked.
            Assert.NotEmpty(rubbable);
            foreach (var piece in rubbable)
            {
                var local = Vector2.Transform(Xy(piece.GameObject), toLayer);
                // A point one radius to the side, brought into the layer's space; its distance
                // from the centre is the radius in the layer's own units.
                var edge = Vector2.Transform(Xy(piece.GameObject) + new Vector2(piece.Radius * piece.Transform.LossyScale.X, 0f), toLayer);
                // Takes 100 pixels to a unit and the layer's origin at the middle of its picture,
                // with rows counted downwards: local (0.5, 0.25) in a picture of 400 by 200 is
                // pixel (250, 75).
                var pixel = new Vector2(local.X * 100f + art.Width / 2f, art.Height / 2f - local.Y * 100f);
                // Rubbing it shows a patch of colour a child sees, not a few stray pixels.
                var drawn = art.Drawn(pixel, (edge - local).Length() * 100f);
                // For scale, a circle of radius 10 pixels covers about 314, so 100 is roughly a
                // third of it.
                Assert.True(drawn >= 100, $"{layer.Sprite.Key}: the piece at {pixel} shows only {drawn} pixels of it");
            }
            Rub(host, 5, rubbable.Select(p => p.GameObject).OrderBy(p => p.Transform.Position.X));
            Assert.True(FixedColour(5).Enabled, $"{layer.Sprite.Key} never went on");
            Assert.Same(layer.Sprite, FixedColour(5).Sprite);
        }
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Each number runs as a case of its own in both theories, and also names the girl's art, as in
    /// girls/girl2_eyes.
    /// </summary>
    public static TheoryData<int> Girls => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Girls))]
    public void A_lens_tap_changes_her_eyes_and_the_first_button_gives_back_her_own(int girl)
    {
        var host = GameHost.Start("makeUp", beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, girl));
        var c = Controller;
        var strip = GameHost.Find("lensGrid");
        // Reads the sprite anew at each call; null means that she wears no lens.
        static Sprite? Lens() => Controller.lens!.GetComponent<SpriteRenderer>()!.Sprite;
        var own = Lens();
        Assert.Equal(girl < 2, own is not null); // the first two girls have coloured eyes

        // The button shows her eyes in her own colour.
        var picture = Buttons(strip)[0].GetChild(0);
        Assert.Equal($"girls/girl{girl}_eyes", picture.GameObject.GetComponent<Image>()!.Sprite!.Key);
        var lensOnButton = picture.GetChild(0).GameObject.GetComponent<Image>()!;
        // For girls 2 and 3 there is no lens to show, so the picture on the button must be
        // switched off.
        Assert.Equal(own is not null, lensOnButton.Enabled);
        if (own is not null) Assert.Same(own, lensOnButton.Sprite);

        Choose(host, strip, 3);
        Assert.Same(c.decSprites8[3], Lens());
        Choose(host, strip, 0);
        // For a girl without a lens this expects null again, so the first button has to take the
        // chosen lens off.
        Assert.Same(own, Lens());
        Assert.Empty(host.Errors);
    }
}
