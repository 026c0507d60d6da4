/*
 * Checks that World.Instantiate turns a template, an object tree built outside any world, into an
 * independent live copy. BuildTemplate assembles a parent and child whose Wiring component refers
 * to itself, to its own child and to a transform outside the tree, and the first test checks which
 * of these the copy redirects. The second test goes through a TemplateLibrary and counts builds
 * and Awake calls.
 */
using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;

namespace Somersault.Engine.Tests.Scene;

public class TemplateCopyTests
{
    private sealed class Wiring : Component
    {
        public GameObject? Inside;
        public Transform? Outside;
        public List<Component> Parts = [];
        public float[] Settings = [1, 2];
        public int Awakened;
        public Action? Callback;

        /// <summary>
        /// Adds 100 where Awake adds 1, so one counter tells which of them ran and how often.
        /// </summary>
        public void Fire() => Awakened += 100;

        protected override void Awake() => Awakened++;
    }

    private static GameObject BuildTemplate(Transform outside)
    {
        var root = new GameObject("Rig") { Tag = "Rotater" };
        var child = new GameObject("Player", root);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var wiring = root.AddComponent<Wiring>();
        wiring.Inside = child;
        wiring.Outside = outside;
        wiring.Parts.Add(wiring);
        wiring.Callback = wiring.Fire;
        // Leaves the child with a non-default active flag, which the copy has to carry over.
        child.SetActive(false);
        return root;
    }

    [Fact]
    public void A_copy_is_deep_and_its_references_point_into_the_copy()
    {
        var world = new World();
        var outside = world.CreateObject("Camera").Transform;
        var template = BuildTemplate(outside);
        var original = template.GetComponent<Wiring>()!;

        var copy = world.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        var wiring = copy.GetComponent<Wiring>()!;

        Assert.Equal("Rotater", copy.Tag);
        Assert.NotSame(original, wiring);
        Assert.Same(copy.Transform.Find("Player")!.GameObject, wiring.Inside);
        Assert.Same(outside, wiring.Outside);
        Assert.Same(wiring, Assert.Single(wiring.Parts));
        Assert.NotSame(original.Settings, wiring.Settings);
        Assert.False(wiring.Inside!.ActiveSelf);
        // The copy's root at (5, 0, 0) plus the child's local (0, 1, 0) gives (5, 1, 0).
        Assert.Equal(new Vector3(5, 1, 0), wiring.Inside.Transform.Position);
        Assert.Equal(1, wiring.Awakened);

        // The template bound this delegate to the original's Fire. One Awake plus one call make
        // 101 on the copy, and 0 on the original shows that the delegate's target was redirected
        // too.
        wiring.Callback!();
        Assert.Equal(101, wiring.Awakened);
        Assert.Equal(0, original.Awakened);
    }

    [Fact]
    public void A_template_never_runs_and_a_library_builds_it_once()
    {
        var builds = 0;
        var library = new TemplateLibrary().Register("Prefabs/Rig", () =>
        {
            builds++;
            var go = new GameObject("Rig");
            go.AddComponent<Wiring>();
            return go;
        });
        var world = new World(templates: library);

        var template = world.Templates.Load("Prefabs/Rig")!;
        world.Instantiate(template);
        // Loading the name again must hand back the built template, or builds would reach 2.
        world.Instantiate(world.Templates.Load("Prefabs/Rig")!);
        world.Tick(1 / 60f);

        Assert.Equal(1, builds);
        Assert.Equal(0, template.GetComponent<Wiring>()!.Awakened);
        Assert.Null(world.Templates.Load("Prefabs/Missing"));
        Assert.Equal(2, world.FindObjectsOfType<Wiring>().Count);
    }
}
