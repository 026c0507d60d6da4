using Somersault.Engine;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Desktop;

/// <summary>Finds the live components the renderers draw, in hierarchy order, without allocating.</summary>
internal static class SceneQuery
{
    /// <summary>Fills <paramref name="found"/> with every active and enabled <typeparamref name="T"/>.</summary>
    public static void Collect<T>(World world, List<T> found) where T : Component
    {
        found.Clear();
        CollectUnder(world.SceneRoots, found);
        CollectUnder(world.SurvivorRoots, found);
    }

    /// <summary>The first active and enabled <typeparamref name="T"/> in hierarchy order.</summary>
    public static T? First<T>(World world) where T : Component =>
        FirstUnder<T>(world.SceneRoots) ?? FirstUnder<T>(world.SurvivorRoots);

    /// <summary>
    /// Adds every render target that an object of the world still refers to, shown or hidden: a camera filming
    /// into it, an image or a shape showing it. Destroyed objects and components hold nothing.
    /// </summary>
    public static void CollectRenderTargets(World world, HashSet<RenderTarget> found)
    {
        TargetsUnder(world.SceneRoots, found);
        TargetsUnder(world.SurvivorRoots, found);
    }

    private static void TargetsUnder(IReadOnlyList<GameObject> roots, HashSet<RenderTarget> found)
    {
        for (var i = 0; i < roots.Count; i++) TargetsIn(roots[i], found);
    }

    private static void TargetsIn(GameObject node, HashSet<RenderTarget> found)
    {
        if (node.IsDestroyed) return;
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var target = components[c] switch
            {
                { IsDestroyed: true } => null,
                Camera camera => camera.Target,
                Image image => image.Texture,
                ShapeRenderer shape => shape.Texture,
                _ => null,
            };
            if (target is not null) found.Add(target);
        }
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++) TargetsIn(children[i].GameObject, found);
    }

    // Index loops: a foreach over these interfaces would allocate an enumerator each time.
    private static void CollectUnder<T>(IReadOnlyList<GameObject> roots, List<T> found) where T : Component
    {
        for (var i = 0; i < roots.Count; i++) CollectIn(roots[i], found);
    }

    private static void CollectIn<T>(GameObject node, List<T> found) where T : Component
    {
        if (!IsLive(node)) return;
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is T match && IsLive(match)) found.Add(match);
        }
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectIn(children[i].GameObject, found);
    }

    private static T? FirstUnder<T>(IReadOnlyList<GameObject> objects) where T : Component
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var found = FirstIn<T>(objects[i]);
            if (found is not null) return found;
        }
        return null;
    }

    private static T? FirstIn<T>(GameObject node) where T : Component
    {
        if (!IsLive(node)) return null;
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is T match && IsLive(match)) return match;
        }
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FirstIn<T>(children[i].GameObject);
            if (found is not null) return found;
        }
        return null;
    }

    // Walking down from the roots, an object's own flag settles whether it is active in the hierarchy.
    private static bool IsLive(GameObject node) => node.ActiveSelf && !node.IsDestroyed;

    private static bool IsLive(Component component) => component.Enabled && !component.IsDestroyed;
}
