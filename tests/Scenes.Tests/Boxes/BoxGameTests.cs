/*
 * Plays the box tower through the moves in BoxPlay and checks the game mode, the buttons on show
 * and the stored results. The first test is one continuous story, from first title through two
 * games to a retry, and its order matters: the other materials open after the first finished game,
 * and the retry button comes only after the second. The material test uses StartAfterOneGame to
 * begin past that point, since a first title offers wood alone.
 */
using static Quorvane.Scenes.Tests.Boxes.BoxPlay;

namespace Quorvane.Scenes.Tests.Boxes;

/// <summary>The box tower played with the pointer, as a child plays it.</summary>
public class BoxGameTests
{
    /// <summary>The box in hand was made there and has swung at most a frame or two since.</summary>
    private static void MadeAt(Vector3 button)
    {
        Assert.Equal(button, Manager.m_vecCreateBox);
        var box = Position(Manager.lastBox!);
        // The swing carries the box sideways only, so the height must match exactly while X is
        // given some room.
        Assert.Equal(button.Y, box.Y);
        Assert.InRange(MathF.Abs(box.X - button.X), 0f, 0.4f);
    }

    [Fact]
    public void A_first_game_stacks_boxes_until_one_falls_into_the_water_and_a_second_one_retries_from_the_same_place()
    {
        var host = Start();
        // The very first title offers the wood box alone, with the hint on it.
        Assert.Equal(GameMode.GM_READY, Manager.GetGameMode());
        Assert.True(Shown(Ui.buttonBoxWood));
        Assert.True(Shown(Ui.textStart.GetComponentInChildren<SpriteRenderer>()!.GameObject));
        Assert.False(Shown(Ui.buttonBoxStone));

        // The button's place is noted before the tap, because the new box is expected to hang
        // where the button was when it was chosen.
        var woodAt = Position(Ui.buttonBoxWood);
        ChooseBox(host, Ui.buttonBoxWood);
        MadeAt(woodAt);
        Assert.True(Shown(Ui.help.GetComponentInChildren<SpriteRenderer>()!.GameObject));

        StackUntil(host, 3);
        Assert.False(Shown(Ui.help.GetComponentInChildren<SpriteRenderer>()!.GameObject));
        Assert.Equal("3", Ui.textScore.GetComponent<TextMesh>()!.Text);
        // The store began empty, so the run's coins and the lifetime total both equal the three
        // boxes stacked.
        Assert.Equal(3, Prefs.GetInt(PrefKeys.EarnCoins2));
        Assert.Equal(3, Prefs.GetInt(PrefKeys.TotalCoins));
        // The camera climbs with the tower.
        Assert.True(host.RunUntil(() => Camera.Main!.OrthographicSize > MxGameMgr.ZOOM_MIN, 1f));

        DropIntoTheWater(host);
        // The score is read after the miss and not assumed to be 3, and the texts and stored best
        // below are compared with this value.
        var score = Manager.GetScore();
        Assert.True(score >= 3);
        Assert.True(Shown(Ui.GameOver));
        Assert.Equal($"{score} BOXES", Ui.textGameOver.Text);
        Assert.Equal("NEW RECORD!!!", Ui.textGameOverBest.Text);
        Assert.Equal(score, MxOptionMgr.GetInstance().GetBestScore());
        Assert.Equal(1, MxOptionMgr.GetInstance().GetPlayCount());
        Assert.True(Manager.gamefailCanvas.ActiveSelf);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), Manager.PScoreText.Value);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), Manager.PHighScoreText.Value);
        // No retry after the first finished game: back to the title, where every material is open now.
        Assert.False(Shown(Ui.buttonRetry));
        host.RunFor(1f);
        TapWorldButton(host, Ui.buttonTitle);
        Assert.Equal(GameMode.GM_READY, Manager.GetGameMode());
        Assert.True(Shown(Ui.buttonBoxStone));
        Assert.True(Shown(Ui.buttonBoxBalloon));
        Assert.False(Shown(Ui.hiderBoxStone));

        var stoneAt = Position(Ui.buttonBoxStone);
        ChooseBox(host, Ui.buttonBoxStone);
        MadeAt(stoneAt);
        StackUntil(host, 1);
        DropIntoTheWater(host);
        Assert.Equal(2, MxOptionMgr.GetInstance().GetPlayCount());
        Assert.True(Shown(Ui.buttonRetry));

        host.RunFor(1f);
        TapWorldButton(host, Ui.buttonRetry);
        // Retry goes straight into play without passing the title, keeps the stone chosen before,
        // and hangs the new box at the same place as that choice did.
        Assert.Equal(GameMode.GM_PLAY, Manager.GetGameMode());
        Assert.Equal(BoxType.BT_STONE, Manager.GetBoxType());
        MadeAt(stoneAt);
        Assert.Equal(0, Manager.GetScore());
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Buttons are given by name because the data is made before any scene exists; each case finds
    /// its own button once its host has started.
    /// </summary>
    public static TheoryData<string> Materials() =>
        new("buttonBoxWood", "buttonBoxPaper", "buttonBoxStone", "buttonBoxSteel", "buttonBoxBalloon");

    [Theory]
    [MemberData(nameof(Materials))]
    public void Every_material_settles_on_the_floating_platform_before_the_five_second_rule(string button)
    {
        var host = StartAfterOneGame();
        ChooseBox(host, GameHost.Find(button));
        DropAt(host, 0f);
        var dropped = host.Runtime.FrameCount;
        // The wait is longer than the range checked below, so a box that settles late is reported
        // with its time and not as a plain timeout.
        Assert.True(host.RunUntil(() => Manager.GetScore() == 1, 10f));
        // Frames since the drop times the frame length give the settling time in seconds. The
        // lower bound shows that a box does not count the moment it is let go, and the upper one
        // keeps half a second clear of STOP_TIMER, so the box came to rest by itself and was not
        // counted by the time limit.
        Assert.InRange((host.Runtime.FrameCount - dropped) * host.FrameTime, 0.5f, MxGameMgr.STOP_TIMER - 0.5f);
        Assert.Equal(GameMode.GM_PLAY, Manager.GetGameMode());
    }
}
