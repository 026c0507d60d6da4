using System.Globalization;
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Menus;

namespace Somersault.Game.Scenery;

/// <summary>
/// Keeps a menu group in its place on screens wider or narrower than 16:9: the group sits on its anchor object,
/// nudged along its own right axis towards the middle of the screen on wider screens and away from it on
/// narrower ones. The tablet layout places its groups itself, so there the fixer leaves them alone.
/// </summary>
/// <remarks>
/// A UI group is placed in canvas space: on the anchor's pivot (the anchor may sit in another canvas), nudged
/// along the group's x axis as drawn, and its side is where it sits in its parent's rectangle, not the sign of
/// an offset from the edge it clings to. The nudge is reckoned in world units and drawn at the menus' scale.
/// The group keeps its own edge anchor and is placed again whenever the window changes size.
/// </remarks>
public sealed class AspectFixer : Component
{
    public const string MenuGroupName = "Menustuff";
    public const string SkipGroupName = "SkipStuff";
    public const string MenuAnchorName = "MenuPos";
    public const string SkipAnchorName = "SkipPos";
    public const string StanceAnchorName = "StancePos";

    /// <summary>16:9, where every group sits exactly on its anchor.</summary>
    public const float ReferenceAspect = 16f / 9f;

    /// <summary>The anchor the group aligns to, found by name when the scene starts.</summary>
    public GameObject? posFixer;

    private float _side;
    private Vector2 _placedFor;

    /// <summary>The anchor's name for a group of this name.</summary>
    public static string AnchorNameFor(string groupName) => groupName switch
    {
        MenuGroupName => MenuAnchorName,
        SkipGroupName => SkipAnchorName,
        _ => StanceAnchorName,
    };

    /// <summary>How far a group moves, in world units, on a screen of this size: (aspect − 16/9) / 12.</summary>
    public static float Nudge(Screen screen) => (screen.Aspect - ReferenceAspect) / 12f;

    protected override void Start()
    {
        if (LvlModels.onIpad)
        {
            Enabled = false;
            return;
        }
        var anchorName = AnchorNameFor(Name);
        posFixer = World.Find(anchorName);
        if (posFixer is null || (GetComponent<UIElement>() is null) != (posFixer.GetComponent<UIElement>() is null))
        {
            World.Services.Log.Warning(posFixer is null
                ? $"\"{Name}\" has no anchor \"{anchorName}\" in this scene; it stays where it was built."
                : $"\"{Name}\" and its anchor \"{anchorName}\" are not both UI or both scene objects; it stays where it was built.");
            Enabled = false;
            return;
        }
        // the side is taken once: a group nudged past its parent's middle must not flip back and forth
        _side = SideOffset() > 0f ? -1f : 1f;
        Place();
    }

    // a window resized or switched to full screen changes the aspect after the scene started
    protected override void Update()
    {
        if (World.Screen.Size != _placedFor) Place();
    }

    private float SideOffset() =>
        GetComponent<UIElement>() is { } group ? group.OffsetFromParentCentre(World.Screen).X : Transform.LocalPosition.X;

    private void Place()
    {
        var screen = World.Screen;
        _placedFor = screen.Size;
        if (posFixer is null || posFixer.IsDestroyed)
        {
            Enabled = false;
            return;
        }
        var nudge = _side * Nudge(screen);
        if (GetComponent<UIElement>() is { } group && posFixer.GetComponent<UIElement>() is { } anchor)
        {
            group.MoveTo(AnchorPoint(anchor, group, screen) + RightAxis(group, screen) * (nudge * MenuUnits.PerWorldUnit), screen);
        }
        else
        {
            Transform.Position = posFixer.Transform.Position + Transform.Right * nudge;
        }
        World.Services.Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Name} {Transform.LocalPosition}"));
    }

    /// <summary>The anchor's pivot in the group's canvas units, through the window when they sit in different canvases.</summary>
    private static Vector2 AnchorPoint(UIElement anchor, UIElement group, Screen screen)
    {
        var point = anchor.CanvasPosition(screen);
        var from = anchor.Canvas;
        var to = group.Canvas;
        if (from is null || to is null || ReferenceEquals(from, to)) return point;
        return to.ScreenToCanvas(from.CanvasToScreen(point, screen), screen);
    }

    private static Vector2 RightAxis(UIElement group, Screen screen)
    {
        var toCanvas = group.ToCanvas(screen);
        var right = new Vector2(toCanvas.M11, toCanvas.M12);
        return right.LengthSquared() > 1e-12f ? Vector2.Normalize(right) : Vector2.UnitX;
    }
}
