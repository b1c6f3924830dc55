/*
 * Puts the question up with the back button, tries something behind it, crosses the question away
 * and tries the same thing again. The second try has to succeed, which shows that the first was
 * held back by the question and not by a missed tap or drag.
 */
using static Quorvane.Scenes.Tests.Care.BathPlay;
using static Quorvane.Scenes.Tests.Care.CarePlay;
using static Quorvane.Scenes.Tests.Frame.ExitPanelPlay;

namespace Quorvane.Scenes.Tests.Frame;

/// <summary>While the exit question shows, nothing behind it reacts; once it is crossed away, everything does again.</summary>
public class ExitQuestionTests
{
    [Theory]
    [InlineData("girlSelection", "back")]
    [InlineData("levelSelection", "home")]
    [InlineData("level0", "back")]
    public void The_back_arrow_behind_the_question_does_nothing_until_the_question_is_crossed_away(string scene, string back)
    {
        var host = GameHost.Start(scene);
        host.PressBack();
        host.Step();

        host.TapOn(back);
        host.RunFor(2f);
        Assert.Equal(scene, host.ActiveScene.Name);
        Assert.Equal(Vector3.Zero, Question.LocalPosition);

        Cross(host);
        host.Step();
        host.TapOn(back);
        host.RunFor(2f);
        Assert.NotEqual(scene, host.ActiveScene.Name);
    }

    [Fact]
    public void A_toy_cannot_be_dragged_while_the_question_shows()
    {
        var host = Start();
        var toy = Controller.toys[0];
        // The test first waits up to 5 seconds for the toy to be enabled; otherwise a refused drag
        // could come from a toy that is not ready yet rather than from the question.
        Assert.True(host.RunUntil(() => Enabled(toy), 5f));
        host.PressBack();
        host.Step();
        var home = toy.Transform.Position;

        host.DragObjectTo(toy, Xy(Controller.toyCollider));
        host.RunFor(0.5f);
        Assert.Equal(home, toy.Transform.Position);
        Assert.Equal(0, Controller.toyCounter);

        Cross(host);
        host.Step();
        host.DragObjectTo(toy, Xy(Controller.toyCollider));
        Assert.True(host.RunUntil(() => Controller.toyCounter == 1, 2f));
    }
}
