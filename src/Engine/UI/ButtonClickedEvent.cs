namespace Quorvane.Engine;

/// <summary>
/// A button's click bindings, run in the order they were added. A binding may carry a fixed argument, as a scene
/// binds one operation to many buttons with each button's own value.
/// </summary>
public readonly struct ButtonClickedEvent
{
    private readonly List<ButtonBinding> _bindings;

    internal ButtonClickedEvent(List<ButtonBinding> bindings) => _bindings = bindings;

    public int ListenerCount => _bindings.Count;

    public void AddListener(Action listener) => _bindings.Add(new ButtonBinding(listener, null));

    public void AddListener(Action<string> listener, string argument) => _bindings.Add(new ButtonBinding(listener, argument));

    public void AddListener(Action<int> listener, int argument) => _bindings.Add(new ButtonBinding(listener, argument));

    /// <summary>Removes every binding of this listener, whatever its argument.</summary>
    public void RemoveListener(Action listener) => Remove(listener);

    public void RemoveListener(Action<string> listener) => Remove(listener);

    public void RemoveListener(Action<int> listener) => Remove(listener);

    public void RemoveAllListeners() => _bindings.Clear();

    /// <summary>Runs the bindings as they stood when the click came: a binding may remove itself.</summary>
    public void Invoke()
    {
        foreach (var binding in _bindings.ToArray()) binding.Invoke();
    }

    private void Remove(Delegate listener) => _bindings.RemoveAll(b => b.Listener.Equals(listener));
}
