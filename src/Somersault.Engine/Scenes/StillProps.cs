using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Engine.Scenes;

/// <summary>
/// Makes the parts of a scene that do nothing of their own: a wall, a rung, a painted line, a panel, a text. When a
/// scene is loaded again (a retry), a part asked for with the same blueprint, at the same place in the build, as in the
/// last load is that load's part, destroyed with its scene and brought back as new: no components but its own, no
/// children, every setting from the blueprint and the rest as a fresh one has it. Scenes of hundreds of such parts then
/// load without building them again; whatever the builder adds to a part (a button, a script, children) is new.
/// </summary>
public sealed class StillProps
{
    private readonly World _world;
    private readonly Shelf<PropBlueprint> _shapes = new();
    private readonly Shelf<UiBlueprint> _ui = new();
    private string? _scene;

    internal StillProps(World world) => _world = world;

    /// <summary>A prop for <paramref name="blueprint"/> at the root of the scene or under <paramref name="parent"/>.</summary>
    public GameObject Create(in PropBlueprint blueprint, Transform? parent = null)
    {
        var kept = _shapes.Take(blueprint);
        GameObject prop;
        ShapeRenderer look;
        if (kept is not null)
        {
            prop = kept.Object;
            prop.Revive(blueprint.Name, parent);
            look = (ShapeRenderer)kept.Components[0];
            foreach (var c in kept.Components) c.ReviveForReuse();
        }
        else
        {
            prop = parent is null ? new GameObject(blueprint.Name, _world) : new GameObject(blueprint.Name, parent.GameObject);
            look = new ShapeRenderer();
            kept = new Shelf<PropBlueprint>.Kept(blueprint, prop, blueprint.SolidTag is null ? [look] : [look, new BoxCollider()]);
        }
        _shapes.Keep(kept);

        // the same steps, in the same order, for a new prop and a returning one
        var transform = prop.Transform;
        if (parent is null) transform.Position = blueprint.At;
        else transform.LocalPosition = blueprint.At;
        if (blueprint.Rotation is { } turn) transform.Rotation = turn;
        transform.LocalScale = blueprint.Scale;
        if (blueprint.SolidTag is { } tag) prop.Tag = tag;
        look.Kind = blueprint.Kind;
        look.Color = blueprint.Color;
        look.Offset = blueprint.ShapeOffset;
        if (blueprint.ShapeScale is { } size) look.Scale = size;
        prop.AddComponentsOfProp(kept.Components);
        return prop;
    }

    /// <summary>
    /// A group, panel or text for <paramref name="blueprint"/> under <paramref name="parent"/>: a <see cref="UIElement"/>, an
    /// <see cref="Image"/> or a <see cref="Label"/>. Under a template it is made new and never comes back.
    /// </summary>
    public static UIElement Element(in UiBlueprint blueprint, GameObject parent) =>
        parent.World is { } world ? world.Props.Element(blueprint, parent.Transform) : Fill(new Shelf<UiBlueprint>.Kept(blueprint, new GameObject(blueprint.Name, parent), [Make(blueprint.Part)]));

    private UIElement Element(in UiBlueprint blueprint, Transform parent)
    {
        var kept = _ui.Take(blueprint);
        if (kept is not null)
        {
            kept.Object.Revive(blueprint.Name, parent);
            kept.Components[0].ReviveForReuse();
        }
        else
        {
            kept = new Shelf<UiBlueprint>.Kept(blueprint, new GameObject(blueprint.Name, parent.GameObject), [Make(blueprint.Part)]);
        }
        _ui.Keep(kept);
        return Fill(kept);
    }

    private static UIElement Make(UiPart part) => part switch
    {
        UiPart.Panel => new Image(),
        UiPart.Text => new Label(),
        _ => new UIElement(),
    };

    private static UIElement Fill(Shelf<UiBlueprint>.Kept kept)
    {
        var blueprint = kept.Blueprint;
        var part = kept.Object;
        part.Transform.LocalPosition = new Vector3(blueprint.Position, 0f);
        var element = (UIElement)kept.Components[0];
        element.Size = blueprint.Size;
        element.Anchor = blueprint.Anchor;
        switch (element)
        {
            case Image image:
                image.Color = blueprint.Color;
                image.CornerRadius = blueprint.CornerRadius;
                image.RaycastTarget = blueprint.TakesPointer;
                break;
            case Label label:
                label.Text = blueprint.Text ?? "";
                label.FontSize = blueprint.FontSize;
                label.Color = blueprint.Color;
                label.Alignment = blueprint.Alignment;
                break;
            default:
                element.RaycastTarget = false;
                break;
        }
        part.AddComponentsOfProp(kept.Components);
        return element;
    }

    /// <summary>The old scene is gone: what it made may come back if the same scene is built.</summary>
    internal void BeginLoad(string scene)
    {
        var same = scene == _scene;
        _shapes.BeginLoad(same);
        _ui.BeginLoad(same);
        _scene = scene;
    }

    /// <summary>The parts of the last load that this one did not ask for are let go.</summary>
    internal void EndLoad()
    {
        _shapes.EndLoad();
        _ui.EndLoad();
    }

    /// <summary>The parts of one kind made since the load began, and the last load's, in the order they were asked for.</summary>
    private sealed class Shelf<TBlueprint> where TBlueprint : struct, IEquatable<TBlueprint>
    {
        private List<Kept?> _made = [];
        private List<Kept?> _last = [];
        private int _next;
        // how many the last load's build made; what came after was made in play and never comes back, since
        // whatever made it (a survivor, say) may still hold it
        private int _built;

        /// <summary>The last load's part for this place in the build, if it has the same blueprint and went with its scene.</summary>
        public Kept? Take(in TBlueprint blueprint)
        {
            var index = _next++;
            // a part that outlived its scene (moved to the survivors) is never taken
            if (index >= _last.Count || _last[index] is not { } old || !old.Object.IsDestroyed || !old.Blueprint.Equals(blueprint)) return null;
            _last[index] = null;
            return old;
        }

        public void Keep(Kept kept) => _made.Add(kept);

        public void BeginLoad(bool sameScene)
        {
            (_last, _made) = (_made, _last);
            _made.Clear();
            if (sameScene) _last.RemoveRange(_built, _last.Count - _built);
            else _last.Clear();
            _next = 0;
        }

        public void EndLoad()
        {
            _built = _made.Count;
            _last.Clear();
        }

        public sealed record Kept(TBlueprint Blueprint, GameObject Object, Component[] Components);
    }
}
