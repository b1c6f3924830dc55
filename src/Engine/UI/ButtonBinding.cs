namespace Quorvane.Engine;

/// <summary>One click binding: an operation and the fixed argument it is bound with, if any.</summary>
internal sealed record ButtonBinding(Delegate Listener, object? Argument) : IRemappable
{
    public void Invoke()
    {
        switch (Listener)
        {
            case Action call: call(); break;
            case Action<string> call: call((string)Argument!); break;
            case Action<int> call: call((int)Argument!); break;
        }
    }

    public object Remap(Func<object?, object?> remap) => this with { Listener = (Delegate)remap(Listener)! };
}
