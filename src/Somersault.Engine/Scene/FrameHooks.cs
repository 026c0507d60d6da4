using System.Collections.Concurrent;
using System.Reflection;

namespace Somersault.Engine.Scene;

/// <summary>The per-frame hooks a component type overrides; the others are empty and need no call each frame.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class FrameHookTable
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> ByType = new();

    public static FrameHooks Of(Type type) => ByType.GetOrAdd(type, static t => Find(t));

    private static FrameHooks Find(Type type)
    {
        var hooks = FrameHooks.None;
        if (Overrides(type, "FixedUpdate")) hooks |= FrameHooks.FixedUpdate;
        if (Overrides(type, "Update")) hooks |= FrameHooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= FrameHooks.LateUpdate;
        return hooks;
    }

    /// <summary>Whether a class between <paramref name="type"/> and <see cref="Component"/> overrides the hook.</summary>
    private static bool Overrides(Type type, string hook)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(hook, Declared, Type.EmptyTypes);
            if (method is { IsVirtual: true } && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
