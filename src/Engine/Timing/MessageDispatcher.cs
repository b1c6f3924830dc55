/*
 * Finds a component's methods by name through reflection and invokes them with at most one
 * argument. Lookup caches the candidates per type and name, Pick chooses one of them, and
 * Arguments shapes the value to its parameter. Call and CreateRoutine both take this path, while
 * Send repeats Call over an object's components. An exception thrown inside the invoked method is
 * unwrapped and reported to the runtime instead of reaching the caller.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>Calls methods by name through a cached reflection lookup (messages, delayed calls, sequences by name).</summary>
internal static class MessageDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    private static MethodInfo[] Lookup(Type type, string name) =>
        Cache.GetOrAdd((type, name), key =>
        {
            var found = new List<MethodInfo>();
            // Walks from the concrete type upwards, so derived methods come before inherited ones.
            // DeclaredOnly at each level also reaches private methods of base classes, which one
            // GetMethods call on the derived type leaves out.
            for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
                found.AddRange(t.GetMethods(Flags | BindingFlags.DeclaredOnly)
                    .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition));
            return found.ToArray();
        });

    /// <summary>The overload that fits the argument best: one parameter when an argument is given, else none.</summary>
    private static MethodInfo? Pick(Type type, string name, object? argument)
    {
        var candidates = Lookup(type, name);
        if (candidates.Length == 0) return null;
        MethodInfo? noParam = null, anyOne = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0) { noParam ??= m; continue; }
            anyOne ??= m;
            if (argument is not null && ps[0].ParameterType.IsInstanceOfType(argument)) return m;
        }
        // With no exact fit, a given argument goes to the first one-parameter method, where
        // Arguments converts it: an int 3 for a float parameter becomes 3f.
        return argument is null ? noParam ?? anyOne : anyOne ?? noParam;
    }

    private static object?[] Arguments(MethodInfo method, object? argument)
    {
        var ps = method.GetParameters();
        if (ps.Length == 0) return Array.Empty<object?>();
        var type = ps[0].ParameterType;
        // A value type can't hold null, so an int parameter gets 0.
        if (argument is null) return new[] { type.IsValueType ? Activator.CreateInstance(type) : null };
        if (type.IsInstanceOfType(argument)) return new[] { argument };
        return new[] { Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture) };
    }

    public static bool Has(Component c, string name) => Lookup(c.GetType(), name).Length > 0;

    /// <summary>Calls the method on this one component; a method that returns a sequence is started as one.</summary>
    public static bool Call(Component target, string name, object? argument)
    {
        var method = Pick(target.GetType(), name, argument);
        if (method is null) return false;
        var runtime = target.GameObject.Runtime;
        try
        {
            var result = method.Invoke(target, Arguments(method, argument));
            if (result is IEnumerator routine && target is Behaviour b) runtime.Coroutines.Start(b, routine, name);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            runtime.ReportException(ex.InnerException, target);
        }
        // True means a method was found, even if it threw.
        return true;
    }

    public static void Send(GameObject go, string name, object? argument)
    {
        // Iterates over a copy, since a called method may add or remove components.
        foreach (var c in go.Components.ToArray())
            if (!c.IsDestroyed) Call(c, name, argument);
    }

    public static IEnumerator? CreateRoutine(Behaviour target, string name, object? argument)
    {
        var method = Pick(target.GetType(), name, argument);
        // Tests the declared return type before invoking, so a method that isn't a sequence
        // doesn't run here.
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType)) return null;
        try
        {
            return (IEnumerator?)method.Invoke(target, Arguments(method, argument));
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            target.GameObject.Runtime.ReportException(ex.InnerException, target);
            return null;
        }
    }
}
