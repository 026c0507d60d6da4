using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Scenery;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// Keeps a level scene's menu group in its place on any aspect ratio: an anchor of the fixer's name where the group
/// is laid out at 16:9, clinging to the same edge, and the fixer on the group.
/// </summary>
public static class AspectAnchors
{
    public static void Keep(GameObject group)
    {
        var element = group.GetComponent<UIElement>()!;
        var parent = group.Transform.Parent!.GameObject;
        var position = new Vector2(group.Transform.LocalPosition.X, group.Transform.LocalPosition.Y);
        Ui.Group(parent, AspectFixer.AnchorNameFor(group.Name), element.Size, position, element.Anchor);
        group.AddComponent<AspectFixer>();
    }
}
