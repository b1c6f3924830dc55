namespace Quorvane.MathGame;

/// <summary>An answer button: hands its label to the quiz.</summary>
public sealed class AnswerInGameButton : ButtonHelper
{
    public Text? text;

    public override void OnClicked()
    {
        text ??= GetComponentInChildren<Text>();
        if (text is not null) gameManager?.OnClicked(text.Value);
    }
}
