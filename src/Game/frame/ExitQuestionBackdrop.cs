namespace Quorvane.Game;

/// <summary>
/// The dimmed backdrop under the exit question: while the question shows, it covers the screen and takes
/// every touch, so nothing behind the question can be pressed. The cross only moves the question aside, so
/// the backdrop follows where the question stands and is off whenever the question is not in place.
/// </summary>
public sealed class ExitQuestionBackdrop : Behaviour
{
    protected override void LateUpdate()
    {
        var image = GetComponent<Image>();
        var question = Transform.Parent;
        if (image is null || question is null) return;
        image.Enabled = question.LocalPosition == Vector3.Zero;
    }
}
