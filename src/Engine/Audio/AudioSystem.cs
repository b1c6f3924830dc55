namespace Quorvane.Engine;

/// <summary>
/// The sounds the game asked for since the host last looked, as commands on numbered voices.
/// Headless nobody drains them and sources only keep time; the queue is bounded so that does no harm.
/// </summary>
public sealed class AudioSystem
{
    private const int MaxQueued = 512;
    private readonly List<AudioCommand> _commands = new();
    private int _nextVoice = 1;

    internal AudioSystem(GameRuntime runtime) => _ = runtime;

    /// <summary>Set by a host that plays sound; without one, commands are not kept.</summary>
    public bool HasListener { get; set; }

    internal int NewVoice() => _nextVoice++;

    internal void Enqueue(AudioCommand command)
    {
        if (!HasListener) return;
        if (_commands.Count >= MaxQueued) _commands.RemoveAt(0);
        _commands.Add(command);
    }

    /// <summary>The commands queued since the last <see cref="Drain"/>, left in the queue.</summary>
    public IReadOnlyList<AudioCommand> Queued => _commands;

    /// <summary>Host side: takes every command queued since the last call.</summary>
    public AudioCommand[] Drain()
    {
        var all = _commands.ToArray();
        _commands.Clear();
        return all;
    }

}
