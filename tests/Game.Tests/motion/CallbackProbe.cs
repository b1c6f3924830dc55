namespace Quorvane.Game.Tests.Motion;

/// <summary>Records the callbacks a tween delivers to its object, with the frame they came in.</summary>
internal sealed class CallbackProbe : Behaviour
{
    [NonSerialized] public readonly List<string> Calls = new();
    [NonSerialized] public readonly List<float> Values = new();
    [NonSerialized] public readonly List<float> CallTimes = new();

    public void Done() => Record("Done");

    public void DoneWith(int n) => Record($"DoneWith {n}");

    public void Other() => Record("Other");

    public void OnValue(float v) => Values.Add(v);

    private void Record(string call)
    {
        Calls.Add(call);
        CallTimes.Add(Time.TimeSinceStart);
    }
}
