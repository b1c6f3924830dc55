using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1716", Justification = "The component model's own name.")]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The component model's own name.")]
public abstract class Object
{
    public virtual string Name { get; set; } = "";

    /// <summary>True once Destroy has taken effect (or is pending for this frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was asked for without a delay.</summary>
    internal bool DestroyRequested { get; set; }

    /// <summary>Goes at the end of this frame; until then it hears no more contacts.</summary>
    internal bool IsDoomed => DestroyRequested && !IsDestroyed;

    public static T Instantiate<T>(T template) where T : Object => Instantiate(template, null, null);

    public static T Instantiate<T>(T template, Vector3? position, Vector3? eulerAngles, Transform? parent = null)
        where T : Object
    {
        var source = template switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only game objects and components can be instantiated.", nameof(template)),
        };
        var copy = ObjectCloner.Clone(source, parent, position, eulerAngles);
        return template switch
        {
            GameObject => (T)(Object)copy,
            Component c => (T)(Object)copy.ComponentAt(source.IndexOf(c)),
            _ => throw new InvalidOperationException(),
        };
    }

    public static T Instantiate<T>(T template, Transform parent) where T : Object =>
        Instantiate(template, null, null, parent);

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        GameRuntime.Current.Destroyer.Schedule(obj, delay);
    }

    public static void DontDestroyOnLoad(Object obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Not a scene object.", nameof(obj)),
        };
        GameRuntime.Current.Scenes.KeepAcrossLoads(go.Transform.Root.GameObject);
    }

    public static T? FindObjectOfType<T>() where T : Component => GameRuntime.Current.World.FindObjectOfType<T>();

    /// <summary>Every such component on an active object.</summary>
    public static T[] FindObjectsOfType<T>() where T : Component => GameRuntime.Current.World.FindObjectsOfType<T>();

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys now, not at the end of the frame: for a copy that must not run at all.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        var runtime = GameRuntime.Current;
        if (obj is GameObject go) runtime.World.DestroyNow(go);
        else if (obj is Component c) runtime.World.DestroyComponentNow(c);
    }

    /// <summary>
    /// Not null, not destroyed, and of the running game: the engine's notion of a present object.
    /// A static reference left over from an earlier run reads as missing.
    /// </summary>
    public static bool IsAlive(Object? obj)
    {
        if (obj is null || obj.IsDestroyed) return false;
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        return go is not null && go.Runtime == GameRuntime.CurrentOrNull;
    }
}
