/*
 * Plays the kitchen scene headless from spoon to bottle to fruits to tissue, and checks animation,
 * sound, counters, timing and the smear on the way. The moves come from FeedingPlay, which waits
 * for the hint hand before each drag, so a tool can only be used when its turn has come. A test
 * about a later stage must therefore play the earlier ones first. Progress is read from the static
 * controller, whose counters go back to 0 when a stage is over, so a counter alone does not tell
 * how far the meal has got.
 */
using static Quorvane.Scenes.Tests.Care.CarePlay;
using static Quorvane.Scenes.Tests.Care.FeedingPlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The kitchen played with the pointer, as a child plays it.</summary>
public class FeedingTests
{
    [Fact]
    public void Feeding_plays_from_the_first_spoonful_to_the_tissue()
    {
        var host = Start();
        var spoon = Controller.spoon!;
        var food = FoodOnSpoon;
        for (var i = 1; i <= Spoonfuls; i++)
        {
            Feed(host, spoon);
            Assert.False(Enabled(spoon));
            // The checks follow one spoonful by time since the drop: eating at 0.4 s, the porridge
            // gone at 2.9 s, breathing again and counted by 3.4 s. Changing one wait moves all the
            // later checks.
            host.RunFor(0.4f);
            Assert.Equal("eat", Controller.characterAnimator.CurrentStateName);
            host.RunFor(2.5f);
            Assert.Equal(Vector3.Zero, food.Transform.LocalScale); // eaten up
            host.RunFor(0.5f);
            Assert.Equal("dollBreathe 1", Controller.characterAnimator.CurrentStateName);
            Assert.Equal(i, Controller.foodCount);
        }

        var bottle = Controller.feeder!;
        GiveBottle(host);
        Assert.False(Enabled(bottle));
        host.RunFor(1f);
        Assert.Equal("eat", Controller.characterAnimator.CurrentStateName);
        Assert.True(Controller.drinkSound!.IsPlaying);

        for (var i = 0; i < Fruits; i++)
        {
            var fruit = Controller.fruitArray[i];
            GiveFruit(host);
            Assert.Equal(Vector3.Zero, fruit.Transform.LocalScale);
            Assert.False(Enabled(fruit));
        }
        // The fifth fruit takes the counter from 4 to 0 instead of 5, which is why GiveFruit waits
        // for a changed value and not a higher one.
        Assert.Equal(0, Controller.fruitCounter);

        // Checked on both sides of the wipe, so the flag and the pulsing button are shown to come
        // from the cleaned face and not from the last fruit.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.ShowInstAd));
        Assert.False(Pulsing(Controller.NextBtn));
        Wipe(host);
        Assert.True(Pulsing(Controller.NextBtn));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ShowInstAd));
        Assert.Equal(0f, Alpha(Smear));
        Assert.False(Controller.statusSlider.GameObject.ActiveSelf);
        Assert.False(Controller.rubSound.IsPlaying);
        host.RunFor(0.5f);
        Assert.True(Controller.tissue!.Transform.Position.X > 8.9f, "the tissue should have left the screen");
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void No_fruit_is_left_hanging_in_the_air_when_the_one_beneath_it_is_eaten()
    {
        var host = Start();
        // Places are noted before anything is eaten, because the check compares where the fruits
        // stood at the start. What it really guards is the order of fruitArray: an upper fruit
        // must come before the one it rests on.
        var homes = Controller.fruitArray.Select(f => Xy(f)).ToArray();
        // A fruit rests on one that stands lower and under it.
        bool RestsOn(int upper, int lower) =>
            homes[lower].Y < homes[upper].Y - 0.5f && MathF.Abs(homes[lower].X - homes[upper].X) < 1f;
        GiveSpoonfuls(host);
        GiveBottle(host);
        for (var eaten = 1; eaten <= Fruits; eaten++)
        {
            GiveFruit(host);
            for (var left = eaten; left < Fruits; left++)
                for (var gone = 0; gone < eaten; gone++)
                    Assert.False(RestsOn(left, gone), $"fruit {left + 1} hangs where fruit {gone + 1} was");
        }
    }

    [Fact]
    public void The_third_and_fifth_fruits_are_cheered_twice_and_wait_longer_before_the_next_turn()
    {
        var host = Start();
        host.Runtime.Audio.HasListener = true;
        GiveSpoonfuls(host);
        GiveBottle(host);

        // Per fruit: the success chimes in the frame it is counted, then the seconds until the next tool is up.
        var expected = new (int Chimes, float Wait)[] { (1, 1.5f), (1, 1.5f), (2, 2.8f), (1, 1.5f), (2, 1.6f) };
        var chime = Controller.completion.Clip;
        for (var i = 0; i < Fruits; i++)
        {
            Feed(host, Controller.fruitArray[i]);
            // Read after the drop, so this relies on the fruit being counted some frames later.
            // The loop below ends on any change, including the fifth fruit's return to 0.
            var eaten = Controller.fruitCounter;
            // Throws away what was queued up to the drop, so the next drain holds only the sounds
            // of the steps up to the one that counts this fruit.
            host.Runtime.Audio.Drain();
            while (Controller.fruitCounter == eaten) host.Step();
            var chimes = host.Runtime.Audio.Drain().Count(a => a.Kind == AudioCommandKind.Play && a.Clip == chime);

            var next = i + 1 < Fruits ? Controller.fruitArray[i + 1] : Controller.tissue!;
            var frames = 0;
            while (!Enabled(next) && frames < 600)
            {
                host.Step();
                frames++;
            }
            // Rounding to a tenth of a second forgives a few frames: 88 to 92 frames all read as
            // 1.5. A tool that never comes up stops at 600 frames, reads as 10 and fails.
            Assert.Equal(expected[i], (chimes, MathF.Round(frames / 60f, 1)));
        }
    }

    [Fact]
    public void The_smear_comes_with_the_fourth_fruit_and_the_tissue_wipes_it_at_the_first_bar_value_of_at_least_0_9()
    {
        var host = Start();
        GiveSpoonfuls(host);
        GiveBottle(host);
        for (var i = 0; i < 3; i++)
        {
            GiveFruit(host);
            Assert.False(Smear.ActiveSelf, $"the face is messy after fruit {i + 1}");
        }

        // Feed is used here, not GiveFruit, because the smear must be watched while the fruit is
        // still being eaten. With a fade starting about 0.35 s after the drop, the look at 1.35 s
        // falls halfway through it, near 0.5.
        Feed(host, Controller.fruitArray[3]);
        host.RunFor(0.35f);
        Assert.True(Smear.ActiveSelf);
        Assert.InRange(Alpha(Smear), 0f, 0.1f);
        host.RunFor(1f);
        Assert.InRange(Alpha(Smear), 0.4f, 0.6f); // fading in over 2 seconds
        host.RunFor(1.2f);
        Assert.Equal(1f, Alpha(Smear));
        Assert.True(host.RunUntil(() => Controller.fruitCounter == 4, 2f));
        GiveFruit(host);

        var values = new List<float>();
        // Cleared so that it counts the rubs of this wipe alone.
        Controller.MaskCounter = 0;
        Wipe(host, () =>
        {
            // Frames with the bar hidden are skipped, so the last value kept is the one before the
            // rub that finishes the job.
            if (!Controller.statusSlider.GameObject.ActiveSelf) return;
            values.Add(Controller.statusSlider.Value);
            Assert.Equal(1f - Controller.statusSlider.Value, Alpha(Smear), 4);
        });
        Assert.All(values, v => Assert.True(v < 0.9f));
        var last = values[^1];
        // Each rub closes 0.009 of what is left of the bar. From 0 the value after n rubs is 1 -
        // 0.991^n: about 0.8994 after 254 and 0.9003 after 255, hence the narrow range here and
        // the count of 255, give or take one, below.
        Assert.InRange(last + (1f - last) * 0.009f, 0.9f, 0.901f); // the next rub is the first at 0.9 or more
        Assert.InRange(Controller.MaskCounter, 254, 256);
        Assert.Equal(0f, Alpha(Smear));
    }

    public static TheoryData<string> FoodTools => new() { "spoon", "feeder", "fruit" };

    [Theory]
    [MemberData(nameof(FoodTools))]
    public void Food_dropped_away_from_her_mouth_glides_back_and_the_turn_waits(string tool)
    {
        var host = Start();
        if (tool != "spoon") GiveSpoonfuls(host);
        if (tool == "fruit") GiveBottle(host);
        var food = tool switch
        {
            "spoon" => Controller.spoon!,
            "feeder" => Controller.feeder!,
            _ => Controller.fruitArray[0],
        };
        // Waits by hand instead of through DragWhenPointed, because the resting place must be
        // noted once the tool is up and before it is dragged.
        Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf && Enabled(food), 8f));
        var home = food.Transform.Position;
        host.DragObjectTo(food, Xy(food) + new Vector2(0.5f, 2.5f)); // up, and nowhere near her mouth

        Assert.False(Controller.dummyMouth!.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(host.RunUntil(() => Vector3.Distance(food.Transform.Position, home) < 1e-3f, 2f));
        Assert.True(Enabled(food));
        Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf, 0.5f), "the hand never came back");
        // Both read 0 for all three tools, even after three spoonfuls: foodCount is back at 0 by
        // the time the bottle or a fruit is up.
        Assert.Equal((0, 0), (Controller.foodCount, Controller.fruitCounter));
        // A proper feed afterwards shows the turn was still open, since the same tool is now
        // taken.
        Feed(host, food);
        Assert.False(Enabled(food));
    }
}
