/*
 * Follows one child through a single game, from the title by way of the girl choice to the bath,
 * and checks the stored girl on the way.
 */
namespace Quorvane.Scenes.Tests.Frame;

public class VisitTests
{
    [Fact]
    public void A_visit_goes_from_the_title_through_the_girl_choice_into_the_bath()
    {
        var host = GameHost.Start("MainScene");
        var play = GameHost.Find("play");
        var slideTarget = GameHost.Find("playBtnPos").Transform.Position;
        host.RunFor(1.1f);
        Assert.True(Vector3.Distance(slideTarget, play.Transform.Position) < 0.01f);

        host.TapOn("girls");
        host.Step();
        Assert.Equal("girlSelection", host.ActiveScene.Name);

        host.TapOn("2");
        Assert.Equal(2, Prefs.GetInt(PrefKeys.GirlSelected));
        // At 0.9 seconds the choice still shows; at 1.1 the bath has loaded.
        host.RunFor(0.9f);
        Assert.Equal("girlSelection", host.ActiveScene.Name);
        host.RunFor(0.2f);
        Assert.Equal("level0", host.ActiveScene.Name);
    }
}
