using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>Which behaviours have a trigger stay of their own: the others needn't be told of one, every step.</summary>
internal static class StayListeners
{
    private static readonly ConcurrentDictionary<Type, bool> s_hears = new();

    public static bool Hears(Behaviour behaviour) => s_hears.GetOrAdd(behaviour.GetType(), Overrides);

    private static bool Overrides(Type type) =>
        type.GetMethod(nameof(Behaviour.OnTriggerStay2D), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            [typeof(Collider2D)])?.DeclaringType != typeof(Behaviour);
}
