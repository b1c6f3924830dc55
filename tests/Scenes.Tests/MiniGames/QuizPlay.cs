using System.Globalization;
using Quorvane.MathGame;

namespace Quorvane.Scenes.Tests.MiniGames;

/// <summary>The moves of a child playing the quiz, shared by the quiz's tests.</summary>
internal static class QuizPlay
{
    public static MenuManager Menu => Object.FindObjectOfType<MenuManager>()!;

    public static GameManager Quiz => Menu.GAME.GetComponent<GameManager>()!;

    public static HeadlessHost Start() => GameHost.Start(SceneNames.MathGame);

    public static string Title() =>
        string.Concat(new[] { "M", "A", "T", "H", "G", "A_", "M_", "E" }.Select(n => GameHost.Find(n).GetComponent<Text>()!.Value));

    /// <summary>Taps play and waits until the game panel stands at full size.</summary>
    public static void Play(HeadlessHost host)
    {
        host.TapOn("play");
        Assert.True(host.RunUntil(() => Menu.GAME.ActiveSelf && Menu.GAME.Transform.LocalScale == Vector3.One, 2f), "the game never came");
    }

    private static string RightLabel => Quiz.questionOperator.Value == "?"
        ? GameManager.GetOperator(Quiz.GOODANSWER)
        : Quiz.GOODANSWER.ToString(CultureInfo.InvariantCulture);

    private static GameObject ButtonOf(Func<string, bool> label) =>
        Quiz.reponses.First(r => label(r.Value)).Transform.Parent!.GameObject;

    /// <summary>Taps the button with the right answer, then waits for the next question.</summary>
    public static void AnswerRight(HeadlessHost host)
    {
        TapRight(host);
        host.RunFor(0.3f);
    }

    /// <summary>Taps the button with the right answer and no more.</summary>
    public static void TapRight(HeadlessHost host)
    {
        var right = RightLabel;
        host.TapOn(ButtonOf(l => l == right));
    }

    /// <summary>Taps a button with a wrong answer.</summary>
    public static void AnswerWrong(HeadlessHost host)
    {
        var right = RightLabel;
        host.TapOn(ButtonOf(l => l != right));
        host.RunFor(0.3f);
    }

    /// <summary>Stops answering until the bar runs out and the end card shows.</summary>
    public static void WaitForTheEnd(HeadlessHost host) =>
        Assert.True(host.RunUntil(() => Quiz.gamefailCanvas.ActiveSelf, 30f), "the bar never ran out");

    public static string Shown(string name, GameObject under) =>
        under.GetComponentsInChildren<Transform>().First(t => t.GameObject.Name == name).GetComponentInChildren<Text>()!.Value;
}
