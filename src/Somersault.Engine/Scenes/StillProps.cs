using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Engine.Scenes;

/// <summary>
/// Makes the parts of a scene that do nothing of their own: a wall, a rung, a painted line, a panel, a text. When a
/// scene is loaded again (a retry), a part asked for with the same spec, at the same place in the build, as in the
/// last load is that load's part, destroyed with its scene and brought back as new: no components but its own, no
/// children, every setting from the spec and the rest as a fresh one has it. Scenes of hundreds of such parts then
/// load without building them again; whatever the builder adds to a part (a button, a script, children) is new.
/// </summary>
public sealed class StillProps
{
    private readonly World _world;
    private readonly Shelf<PropSpec> _shapes = new();
    private readonly Shelf<UiSpec> _ui = new();
    private string? _scene;

    internal StillProps(World world) => _world = world;

    /// <summary>A prop for <paramref name="spec"/> at the root of the scene or under <paramref name="parent"/>.</summary>
    public GameObject Create(in PropSpec spec, Transform? parent = null)
    {
        var kept = _shapes.Take(spec);
        GameObject prop;
        ShapeRenderer look;
        if (kept is not null)
        {
            prop = kept.Object;
            prop.Revive(spec.Name, parent);
            look = (ShapeRenderer)kept.Components[0];
            foreach (var c in kept.Components) c.ReviveForReuse();
        }
        else
        {
            prop = parent is null ? new GameObject(spec.Name, _world) : new GameObject(spec.Name, parent.GameObject);
            look = new ShapeRenderer();
            kept = new Shelf<PropSpec>.Kept(spec, prop, spec.SolidTag is null ? [look] : [look, new BoxCollider()]);
        }
        _shapes.Keep(kept);

        // the same steps, in the same order, for a new prop and a returning one
        var transform = prop.Transform;
        if (parent is null) transform.Position = spec.At;
        else transform.LocalPosition = spec.At;
        if (spec.Rotation is { } turn) transform.Rotation = turn;
        transform.LocalScale = spec.Scale;
        if (spec.SolidTag is { } tag) prop.Tag = tag;
        look.Kind = spec.Kind;
        look.Color = spec.Color;
        look.Offset = spec.ShapeOffset;
        if (spec.ShapeScale is { } size) look.Scale = size;
        prop.AddComponentsOfProp(kept.Components);
        return prop;
    }

    /// <summary>
    /// A group, panel or text for <paramref name="spec"/> under <paramref name="parent"/>: a <see cref="UIElement"/>, an
    /// <see cref="Image"/> or a <see cref="Label"/>. Under a template it is made new and never comes back.
    /// </summary>
    public static UIElement Element(in UiSpec spec, GameObject parent) =>
        parent.World is { } world ? world.Props.Element(spec, parent.Transform) : Fill(new Shelf<UiSpec>.Kept(spec, new GameObject(spec.Name, parent), [Make(spec.Part)]));

    private UIElement Element(in UiSpec spec, Transform parent)
    {
        var kept = _ui.Take(spec);
        if (kept is not null)
        {
            kept.Object.Revive(spec.Name, parent);
            kept.Components[0].ReviveForReuse();
        }
        else
        {
            kept = new Shelf<UiSpec>.Kept(spec, new GameObject(spec.Name, parent.GameObject), [Make(spec.Part)]);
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

    private static UIElement Fill(Shelf<UiSpec>.Kept kept)
    {
        var spec = kept.Spec;
        var part = kept.Object;
        part.Transform.LocalPosition = new Vector3(spec.Position, 0f);
        var element = (UIElement)kept.Components[0];
        element.Size = spec.Size;
        element.Anchor = spec.Anchor;
        switch (element)
        {
            case Image image:
                image.Color = spec.Color;
                image.CornerRadius = spec.CornerRadius;
                image.RaycastTarget = spec.TakesPointer;
                break;
            case Label label:
                label.Text = spec.Text ?? "";
                label.FontSize = spec.FontSize;
                label.Color = spec.Color;
                label.Alignment = spec.Alignment;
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
    private sealed class Shelf<TSpec> where TSpec : struct, IEquatable<TSpec>
    {
        private List<Kept?> _made = [];
        private List<Kept?> _last = [];
        private int _next;
        // how many the last load's build made; what came after was made in play and never comes back, since
        // whatever made it (a survivor, say) may still hold it
        private int _built;

        /// <summary>The last load's part for this place in the build, if it has the same spec and went with its scene.</summary>
        public Kept? Take(in TSpec spec)
        {
            var index = _next++;
            // a part that outlived its scene (moved to the survivors) is never taken
            if (index >= _last.Count || _last[index] is not { } old || !old.Object.IsDestroyed || !old.Spec.Equals(spec)) return null;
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

        public sealed record Kept(TSpec Spec, GameObject Object, Component[] Components);
    }
}
