namespace Quorvane.Game;

/// <summary>Where the advertising service does its work and reports back: a thread of its own, or a test's hand.</summary>
public interface IAdWorker
{
    /// <summary>Runs <paramref name="work"/> after <paramref name="delay"/>, in due order.</summary>
    void Post(TimeSpan delay, Action work);
}
