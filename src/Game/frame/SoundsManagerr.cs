namespace Quorvane.Game;

/// <summary>The shared sound effects of a scene; activities reach it for the girl's voice.</summary>
public sealed class SoundsManagerr : Behaviour
{
    private static readonly RuntimeLocal<SoundsManagerr> s_instance = new();
    public static SoundsManagerr? instance { get => s_instance.Value; private set => s_instance.Value = value; }

    public AudioClip? TouchSound, PickSound, DropSound, CompletionSound, CombSound, ShampoSound, rubSound, ShowerSound;
    public AudioClip? SteamerSound, DryerSound, SecssorSound, ApplySound, GuggleSound, TeethSound, LiquadSound;
    public AudioClip? SugarSound, MachineSound, DrinkSound, EatSound, CoinSound, failSound, MusicSound, hitSound;
    public AudioClip? JumpSound, bp, xray, syrop, heartbeat;
    public AudioSource audioSource = null!;
    public AudioClip[] ExpressionSound = [];

    protected override void Awake() => instance = this;

    /// <summary>One of the girl's voice sounds, picked at random.</summary>
    public void speakingSound()
    {
        if (ExpressionSound.Length == 0) return;
        audioSource.PlayOneShot(ExpressionSound[Random.Range(0, ExpressionSound.Length)]);
    }
}
