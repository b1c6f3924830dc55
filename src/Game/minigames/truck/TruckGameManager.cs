namespace Quorvane.Game;

/// <summary>The end of a run: a truck that turned over stops, and the retry panel comes up a moment later.</summary>
public sealed class TruckGameManager : Behaviour
{
    /// <summary>Seconds between the turn-over and the panel, so the child sees what happened.</summary>
    private const float PanelDelay = 1f;

    public GameObject retryPanel = null!;
    public AudioSource? crashSound;
    [NonSerialized] public bool isOver;

    public void StartDeath()
    {
        // A run that reached the flag is already won.
        var start = StartPoint.Instance;
        if (isOver || (IsAlive(start) && start!.IsDone)) return;
        isOver = true;
        if (FindObjectOfType<TruckController>() is { } truck)
        {
            truck.motorPower = 0f;
            truck.maxSpeed = 0f;
        }
        crashSound?.Play();
        Invoke(nameof(ShowRetry), PanelDelay);
    }

    private void ShowRetry() => retryPanel.SetActive(true);
}
