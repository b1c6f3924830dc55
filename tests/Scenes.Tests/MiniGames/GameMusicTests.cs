using Quorvane.Scenes.Tests.Boxes;

namespace Quorvane.Scenes.Tests.MiniGames;

/// <summary>Each game's own music, whatever the box game's title marked on the way.</summary>
public class GameMusicTests
{
    private static bool Sounding(string clip) =>
        Object.FindObjectsOfType<AudioSource>().Any(s => s.Clip?.Name == clip && s.IsPlaying);

    [Theory]
    [InlineData(SceneNames.BirdGame, "BirdMusic")]
    [InlineData(SceneNames.MathGame, "QuizMusic")]
    [InlineData(SceneNames.BoxGame, "Shower")] // the sea under the box game
    public void After_the_box_title_showed_every_material_open_each_game_still_plays_its_music(string scene, string music)
    {
        var host = BoxPlay.StartAfterOneGame();
        host.Step();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.BgSoundManager)); // the title's first showing with every box, marked

        SceneManager.LoadScene(scene);
        host.Step(2);
        if (scene == SceneNames.MathGame) QuizPlay.Play(host);
        Assert.True(Sounding(music), $"{scene} is silent");
    }
}
