using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Somersault.Engine.Scene;

/// <summary>
/// Deep copies of object trees: every object, its pose, flags and components' settings. A component field
/// that points into the copied tree points into the copy; one that points outside keeps its target.
/// Arrays and lists of objects or components are copied too, so copies never share them.
/// </summary>
internal static class TreeCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();
    private static readonly ConcurrentDictionary<Type, Func<int, IList>> ListMakers = new();
    private static readonly MethodInfo MakeListMethod = typeof(TreeCopier).GetMethod(nameof(MakeList), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>A copy of <paramref name="source"/>, with <paramref name="map"/> (emptied first) as the caller's room for the source-to-copy map.</summary>
    public static GameObject Copy(GameObject source, Dictionary<object, object> map)
    {
        map.Clear();
        // room for the whole tree at once: growing it step by step cost as much as the rig's objects themselves
        map.EnsureCapacity(EntriesFor(source));
        var root = CopyObjects(source, map);
        foreach (var pair in map)
        {
            if (pair.Value is Component copy) RemapFields(copy, map);
        }
        map.Clear();
        return root;
    }

    /// <summary>The map's entries for a tree: each object, its transform and its components.</summary>
    private static int EntriesFor(GameObject node)
    {
        var count = 2 + node.Components.Count;
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++) count += EntriesFor(children[i].GameObject);
        return count;
    }

    private static GameObject CopyObjects(GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag };
        copy.Transform.CopyLocalPose(source.Transform);
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var components = source.Components;
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].IsDestroyed) kept++;
        }
        var clones = kept == 0 ? [] : new Component[kept];
        kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var clone = component.CloneSettings();
            clone.Attach(copy);
            clones[kept++] = clone;
            map[component] = clone;
        }
        copy.AddComponentRecords(clones);
        var children = source.Transform.Children;
        copy.Transform.ReserveChildren(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            var childCopy = CopyObjects(children[i].GameObject, map);
            copy.Transform.AttachChildDuringCopy(childCopy.Transform);
        }
        return copy;
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            field.SetValue(copy, Remap(value, map));
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Component or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate callback:
                return RemapDelegate(callback, map);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        var item = arrayCopy.GetValue(i);
                        if (item is not null && map.TryGetValue(item, out var m)) arrayCopy.SetValue(m, i);
                    }
                }
                return arrayCopy;
            case IList list when IsList(value.GetType()):
                var listCopy = ListMakers.GetOrAdd(value.GetType(), static t => MakeListMethod.MakeGenericMethod(t.GetGenericArguments()[0]).CreateDelegate<Func<int, IList>>())(list.Count);
                foreach (var item in list) listCopy.Add(item is null ? null : Remap(item, map));
                return listCopy;
            default:
                return value;
        }
    }

    // a list of the same type and room, without the reflection of Activator for every list of every copy
    private static List<T> MakeList<T>(int capacity) => new(capacity);

    /// <summary>A callback bound to a component of the copied tree is bound to its copy.</summary>
    private static Delegate RemapDelegate(Delegate callback, Dictionary<object, object> map)
    {
        // most callbacks have one target, often outside the tree: kept as they are, with no list of targets made
        if (callback.HasSingleTarget)
        {
            return callback.Target is { } only && map.TryGetValue(only, out var copy)
                ? Delegate.CreateDelegate(callback.GetType(), copy, callback.Method)
                : callback;
        }
        Delegate? result = null;
        foreach (var single in callback.GetInvocationList())
        {
            var target = single.Target;
            var rebound = target is not null && map.TryGetValue(target, out var mapped)
                ? Delegate.CreateDelegate(single.GetType(), mapped, single.Method)
                : single;
            result = Delegate.Combine(result, rebound);
        }
        return result!;
    }

    private static FieldInfo[] FieldsOf(Type type) => ReferenceFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.FieldType.IsValueType) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}
