namespace Quorvane.Scenes.Tests.Care;

/// <summary>The activity choice's cards lead to the shop and to the room, and back leads home again.</summary>
public class ShopAndRoomCardTests
{
    [Theory]
    [InlineData("4", "level4")]
    [InlineData("6", "level6")]
    public void The_card_opens_its_scene_and_back_returns_to_the_choice(string card, string scene)
    {
        var host = GameHost.Start("levelSelection");
        host.TapOn(card);
        host.RunFor(1.3f);
        Assert.Equal(scene, host.ActiveScene.Name);
        host.RunFor(0.5f);
        host.TapOn("back");
        host.Step();
        Assert.Equal("levelSelection", host.ActiveScene.Name);
        Assert.Empty(host.Errors);
    }
}
