using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;
using Somersault.Game.Menus;

namespace Somersault.Game.Scenes;

/// <summary>The marks that the stage board places: the ticks on medal spots and in the challenge list, and the padlock.</summary>
public static class NewLvlSelectTemplates
{
    public static readonly Color TickColor = Color.FromHex("#1E9E4A");
    public static readonly Color PadlockColor = Color.FromHex("#D8D8D8");

    public static TemplateLibrary RegisterNewLvlSelect(this TemplateLibrary templates) => templates
        .Register(LvlBtnHandler.CheckResource, BuildCheck)
        .Register(LvlBtnHandler.CheckUIResource, BuildCheckUI)
        .Register(LvlButtons.LockResource, BuildLock);

    /// <summary>The board turns this tick 45 degrees when it places it; the mark is built turned back.</summary>
    private static GameObject BuildCheck()
    {
        var root = Root("Check", 34);
        MenuShapes.Tick(root, 34, TickColor, -45f);
        return root;
    }

    /// <summary>Placed at a third of its size and turned −90 degrees; tagged so a new selection can clear it.</summary>
    private static GameObject BuildCheckUI()
    {
        var root = Root("CheckUI", 160);
        root.Tag = LvlBtnHandler.CheckUITag;
        MenuShapes.Tick(root, 160, TickColor, 90f);
        return root;
    }

    /// <summary>Placed at (0.25, 0.35) of its size over a locked level button.</summary>
    private static GameObject BuildLock()
    {
        var root = Root("Lock", 260);
        MenuShapes.Padlock(root, 260, PadlockColor, Color.Black);
        return root;
    }

    private static GameObject Root(string name, float size)
    {
        var root = new GameObject(name);
        var element = root.AddComponent<UIElement>();
        element.Size = new Vector2(size, size);
        element.RaycastTarget = false;
        return root;
    }
}
