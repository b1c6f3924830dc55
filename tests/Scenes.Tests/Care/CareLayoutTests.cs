/*
 * Plays each care scene stage by stage and asks LayoutCheck for faults at the start and after each
 * stage. Plays holds the moves for a scene as an ordered list, borrowed from the scenes' own play
 * helpers, and a stage begins where the one before it left off. Two further tests look at scenes
 * that have not been played: what lies under the corner buttons, and what the very first frame
 * draws.
 */
using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>
/// Every care scene played from its start to its end: at each stage, every button and every piece that answers a
/// touch lies whole in the picture and nothing drawn above it hides it where it is touched.
/// </summary>
public class CareLayoutTests
{
    /// <summary>
    /// Reach carries out the moves that lead to the stage, and Name marks its faults in the report.
    /// </summary>
    private sealed record Stage(string Name, Action<HeadlessHost> Reach);

    /// <summary>A stage reached by the moves, looked at once what they set moving has settled.</summary>
    private static Stage At(string name, Action<HeadlessHost> reach) => new(name, reach);

    /// <summary>
    /// This table is built once, before a scene need be running, so whatever reads Controller has
    /// to stay inside the lambdas, where it is looked up when the stage is played. Only the counts
    /// given to Enumerable.Range are read while the table is built. Keys are scene names apart from
    /// fittingRoom, which is played within level4. Moving or dropping a stage changes what the
    /// later ones find.
    /// </summary>
    private static readonly Dictionary<string, Stage[]> Plays = new()
    {
        ["level0"] =
        [
            .. Enumerable.Range(0, 3).Select(k => At($"toy {k}", h =>
                DragWhenPointed(h, Controller.toys[k], Xy(Controller.toyCollider), within: 5f))),
            At("shampoo", h => BathPlay.HoldUntilDone(h, Controller.shampoo, 10f)),
            At("foam", BathPlay.RubFoam),
            At("shower", h => BathPlay.HoldUntilDone(h, Controller.shower2, 10f)),
            At("towel", BathPlay.DryWithTowel),
        ],
        ["level1"] =
        [
            At("styles", h => HairPlay.AwaitGrid(h, Controller.hairGrid!)),
            At("a top-row style", h => GridPlay.Choose(h, Controller.hairGrid!, 0)),
            At("a low style", h => GridPlay.Choose(h, Controller.hairGrid!, GridPlay.Buttons(Controller.hairGrid!).Length - 1)),
            At("bands", h =>
            {
                // The bands come up only after the tick, so the stage waits for their grid before
                // it ends and the next stage can choose from it.
                h.TapOn(Controller.tickBtn1!);
                HairPlay.AwaitGrid(h, Controller.bandGrid!);
            }),
            At("a top-row band", h => GridPlay.Choose(h, Controller.bandGrid!, 1)),
            At("styles again", h => h.TapOn(Controller.tickBtn2!)),
        ],
        ["level2"] = [.. Enumerable.Range(1, PlayroomPlay.Toys).Select(n => At($"toy {n}", h =>
        {
            // The toys have to be back from the turn before, or there is nothing to pick up for
            // this one.
            Assert.True(h.RunUntil(PlayroomPlay.AllToysBack, 10f), "the toys never came back");
            PlayroomPlay.GiveToy(h, n);
        }))],
        ["level3"] =
        [
            .. Enumerable.Range(0, FeedingPlay.Spoonfuls).Select(i => At($"spoonful {i}", h => FeedingPlay.Feed(h, Controller.spoon!))),
            At("bottle", FeedingPlay.GiveBottle),
            .. Enumerable.Range(0, FeedingPlay.Fruits).Select(i => At($"fruit {i}", FeedingPlay.GiveFruit)),
            At("tissue", h => FeedingPlay.Wipe(h)),
        ],
        ["level4"] =
        [
            .. Enumerable.Range(0, 5).Select(i => At($"good {i} in the trolley", h => ShopPlay.PutInTrolley(h, i))),
            .. Enumerable.Range(0, 5).Select(i => At($"good {i} scanned and bagged", ShopPlay.TableTurn)),
            At("paid", ShopPlay.Pay),
        ],
        ["fittingRoom"] =
        [
            At("fitting room", ShopPlay.ToFittingRoom),
            .. Enumerable.Range(0, 4).Select(k => At($"category {k}", h => ShopPlay.OpenCategory(h, k))),
        ],
        ["level5"] =
        [
            .. Enumerable.Range(0, BedtimePlay.Items).Select(i => At($"item {i}", h => BedtimePlay.PutAway(h, i))),
            At("blanket", h => BedtimePlay.TapWhenPointed(h, Controller.blanket!)),
            At("teddy", h => BedtimePlay.TapWhenPointed(h, Controller.toyP!)),
            At("lamp off", h => BedtimePlay.TapWhenPointed(h, Controller.lamp!)),
            At("lamp on again", h =>
            {
                Assert.True(h.RunUntil(() => BedtimePlay.Collider(Controller.lamp!).Enabled, 4f));
                BedtimePlay.TapLamp(h);
            }),
        ],
        ["level6"] = [.. Enumerable.Range(0, 5).SelectMany(k => new[]
        {
            At($"category {k}", h =>
            {
                // Waits for the board because the stage before this one may have left an item grid
                // in its place.
                Assert.True(h.RunUntil(() => Controller.gridBtns!.ActiveSelf, 2f), "the board never came");
                h.TapOn(Controller.gridBtns!.Transform.GetChild(k).GameObject);
            }),
            At($"an item of category {k}", h => GridPlay.Choose(h, Controller.decGrids[k], 0)),
        })],
        ["makeUp"] =
        [
            .. Enumerable.Range(0, 6).SelectMany(step => new[]
            {
                At($"step {step} chosen", h => GridPlay.Choose(h, Controller.DecoGrid[step], 1)),
                At($"step {step} rubbed", h => MakeUpPlay.Rub(h, step, MakeUpPlay.Pieces(step))),
                At($"step {step} ticked", MakeUpPlay.Tick),
            }),
            At("lenses", h => GridPlay.Choose(h, GameHost.Find("lensGrid"), 2)),
        ],
    };

    /// <summary>
    /// The number is the girl chosen. Most scenes are played with girl 0 alone; makeUp is played
    /// again with girl 1 and level1 with girl 2.
    /// </summary>
    public static TheoryData<string, int> Scenes => new()
    {
        { "level0", 0 }, { "level1", 0 }, { "level2", 0 }, { "level3", 0 }, { "level4", 0 }, { "level5", 0 },
        { "level6", 0 }, { "makeUp", 0 }, { "makeUp", 1 }, { "level1", 2 }, { "fittingRoom", 0 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_piece_that_answers_a_touch_shows_whole_and_uncovered_at_every_stage(string scene, int girl)
    {
        // The fitting room is reached from level4, so that scene is started while the stages are
        // still looked up under fittingRoom. The girl is set before the start, so the scene finds
        // her chosen when it comes up.
        var host = GameHost.Start(scene == "fittingRoom" ? "level4" : scene,
            beforeStart: h => h.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, girl));
        // Faults are gathered over the whole play instead of failing at the first, so one run
        // names every stage that has one.
        var faults = new List<string>();
        host.RunFor(1.5f);
        faults.AddRange(LayoutCheck.Faults(host, "start"));
        foreach (var stage in Plays[scene])
        {
            stage.Reach(host);
            // Gives movement begun by the stage time to end, so pieces are judged where they come
            // to rest and not on their way.
            host.RunFor(1.5f);
            faults.AddRange(LayoutCheck.Faults(host, stage.Name));
        }
        // Distinct drops messages with the same text, and the rest are listed one to a line.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// The fitting room is missing here because it is not a scene that can be started by its own
    /// name.
    /// </summary>
    public static TheoryData<string> CareScenes => new() { "level0", "level1", "level2", "level3", "level4", "level5", "level6", "makeUp" };

    /// <summary>
    /// The back and next buttons stand in the corners over the room's wall alone: no piece of the room lies half
    /// hidden beneath them (the sparkles and the hint hand pass by).
    /// </summary>
    [Theory]
    [MemberData(nameof(CareScenes))]
    public void The_corner_buttons_hide_nothing_of_the_room_beneath_them(string scene)
    {
        var host = GameHost.Start(scene);
        host.RunFor(1.5f);
        // Each fault names both the piece and the button above it, so a failure tells which corner
        // to look at.
        var faults = new[] { "ui/back", "ui/next" }
            .SelectMany(corner => LayoutCheck.Beneath(host, corner).Select(key => $"{key} lies under {corner}")).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The first frame is drawn before anything in the scene has started: no empty bar shows across her.</summary>
    [Theory]
    [MemberData(nameof(CareScenes))]
    public void The_first_frame_of_a_care_scene_shows_no_progress_bar(string scene)
    {
        // Starts in the selection and loads the care scene from there, so that the test itself
        // decides how many frames the scene has had.
        var host = GameHost.Start("levelSelection");
        host.Runtime.MakeCurrent();
        SceneManager.LoadScene(scene);
        // Exactly one step: with more, the scene's own start could hide a bar that had already
        // been drawn, and the test would pass all the same.
        host.Step();
        Assert.Equal(scene, host.ActiveScene.Name);
        // Looks at what is drawn, by picture key, so it holds whichever object carries the bar.
        Assert.DoesNotContain(host.Runtime.BuildDrawList().Items, i => i.Key is "ui/progress_bg" or "ui/progress_fill");
    }
}
