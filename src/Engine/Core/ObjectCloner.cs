/*
 * Builds the copy in three passes that share one map from each source object to its copy.
 * CopyObjects recreates the tree of objects and transforms, CopyComponents adds blank components,
 * and CopyFields then fills them, with Remap exchanging references through the map. The field pass
 * must come last, since a field may refer to a component anywhere in the hierarchy. All of it runs
 * in a DeferAwake scope, so Awake sees filled fields and the final position.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>
/// Copies a hierarchy for Instantiate: objects, transforms and components with their fields, references into the
/// copied hierarchy pointing at the copies. Fields marked [NonSerialized] are run-time state and are not copied.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    /// <summary>
    /// FieldsOf stops short of Behaviour, so the enabled flag is copied through this handle. It is
    /// looked up by name: renaming the field makes the lookup return null and the cloning of
    /// behaviours fail.
    /// </summary>
    private static readonly FieldInfo EnabledField =
        typeof(Behaviour).GetField("_enabled", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject source, Transform? parent, Vector3? position, Vector3? euler)
    {
        var runtime = source.Runtime;
        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        GameObject root;
        using (runtime.World.DeferAwake())
        {
            root = CopyObjects(source, parent ?? null, map, runtime, isRoot: true);
            // Iterates over a snapshot because CopyComponents adds entries to the map.
            foreach (var pair in map.ToArray())
                if (pair.Key is GameObject src) CopyComponents(src, (GameObject)pair.Value, map);
            foreach (var pair in map)
                if (pair.Key is Component c && c is not Transform) CopyFields(c, (Component)pair.Value, map);
            if (position is { } p) root.Transform.Position = p;
            if (euler is { } e) root.Transform.EulerAngles = e;
        }
        return root;
    }

    private static GameObject CopyObjects(GameObject src, Transform? parent, Dictionary<Object, Object> map,
        GameRuntime runtime, bool isRoot)
    {
        var copy = new GameObject(isRoot ? src.Name + "(Clone)" : src.Name, runtime) { Tag = src.Tag };
        if (!src.ActiveSelf) copy.SetActive(false);
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.LocalPosition = src.Transform.LocalPosition;
        copy.Transform.LocalEulerAngles = src.Transform.LocalEulerAngles;
        copy.Transform.LocalScale = src.Transform.LocalScale;
        foreach (var child in src.Transform.Children)
            CopyObjects(child.GameObject, copy.Transform, map, runtime, isRoot: false);
        return copy;
    }

    private static void CopyComponents(GameObject src, GameObject dst, Dictionary<Object, Object> map)
    {
        foreach (var c in src.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            // Source order is kept, because Object.Instantiate finds the copy of a component by
            // its index.
            var clone = dst.AddComponent(c.GetType());
            map[c] = clone;
        }
    }

    private static void CopyFields(Component src, Component dst, Dictionary<Object, Object> map)
    {
        if (src is Behaviour) EnabledField.SetValue(dst, EnabledField.GetValue(src));
        foreach (var field in FieldsOf(src.GetType()))
            field.SetValue(dst, Remap(field.GetValue(src), map));
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Reflection doesn't report a base class's private fields on the derived type, so each
            // level is read by itself. Stopping at Behaviour and Component leaves the copy its own
            // GameObject, Awoken, Started and Live. Readonly fields are skipped and keep what the
            // copy's constructor made, such as AudioSource's empty one-shot list.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                              BindingFlags.DeclaredOnly))
                    if (!f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly) list.Add(f);
            return FieldCache[type] = list.ToArray();
        }
    }

    private static object? Remap(object? value, Dictionary<Object, Object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case Object o:
                // A reference within the hierarchy goes to the copy; one to an object outside it,
                // or to a component that was skipped, stays as it is.
                return map.TryGetValue(o, out var mapped) ? mapped : o;
            case Delegate d:
                return RemapDelegate(d, map);
            case IRemappable r:
                return r.Remap(v => Remap(v, map));
            case Array array:
                var copy = (Array)array.Clone();
                // Value elements stay as the shallow clone has them; others are remapped one by
                // one, nested arrays included.
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
        }
        var type = value.GetType();
        // Strings, numbers and plain class instances end here, so the copy shares a plain instance
        // with its source.
        if (!type.IsGenericType) return value;
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>) || definition == typeof(HashSet<>))
        {
            // A copy of its own, so the copy and its template don't share one collection.
            var add = type.GetMethod("Add")!;
            var fresh = Activator.CreateInstance(type)!;
            foreach (var item in (IEnumerable)value) add.Invoke(fresh, [Remap(item, map)]);
            return fresh;
        }
        if (definition == typeof(Dictionary<,>))
        {
            var fresh = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry entry in (IDictionary)value) fresh[Remap(entry.Key, map)!] = Remap(entry.Value, map);
            return fresh;
        }
        return value;
    }

    /// <summary>A method bound to a component of the copied hierarchy is bound to the copy's component.</summary>
    private static Delegate? RemapDelegate(Delegate d, Dictionary<Object, Object> map)
    {
        Delegate? result = null;
        // Handlers are split because each has its own target. One bound to a source component is
        // rebound to the copy's; static methods and targets outside the map are combined
        // unchanged.
        foreach (var single in d.GetInvocationList())
        {
            var target = single.Target is Object o && map.TryGetValue(o, out var mapped)
                ? Delegate.CreateDelegate(single.GetType(), mapped, single.Method)
                : single;
            result = Delegate.Combine(result, target);
        }
        return result;
    }
}
