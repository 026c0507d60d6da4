using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>Flat marks the menus draw from bars and rounded boxes: ticks, chevrons, padlocks, stars.</summary>
public static class MenuShapes
{
    /// <summary>A bar from one point to another in the parent's space.</summary>
    public static Image Bar(GameObject parent, string name, Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = to - from;
        var image = Ui.Panel(parent, name, new Vector2(along.Length() + thickness, thickness), color,
            (from + to) * 0.5f, cornerRadius: thickness * 0.5f, takesPointer: false);
        image.Transform.LocalRotation = MathUtil.Euler(0, 0, MathF.Atan2(along.Y, along.X) * MathUtil.Rad2Deg);
        return image;
    }

    /// <summary>A tick about <paramref name="size"/> across, turned by <paramref name="turnDegrees"/> so that a later opposite turn sets it upright.</summary>
    public static GameObject Tick(GameObject parent, float size, Color color, float turnDegrees = 0f)
    {
        var mark = Ui.Group(parent, "Mark", new Vector2(size, size)).GameObject;
        mark.Transform.LocalRotation = MathUtil.Euler(0, 0, turnDegrees);
        var corner = new Vector2(-0.12f, -0.32f) * size;
        var thickness = size * 0.18f;
        Bar(mark, "Short", corner, corner + new Vector2(-0.3f, 0.3f) * size, thickness, color);
        Bar(mark, "Long", corner, corner + new Vector2(0.55f, 0.62f) * size, thickness, color);
        return mark;
    }

    /// <summary>A chevron pointing right (or left), <paramref name="size"/> tall.</summary>
    public static void Chevron(GameObject parent, float size, Color color, bool right)
    {
        var x = right ? 0.25f * size : -0.25f * size;
        var tip = new Vector2(x, 0);
        var back = -x;
        var thickness = size * 0.2f;
        Bar(parent, "Upper", tip, new Vector2(back, size * 0.45f), thickness, color);
        Bar(parent, "Lower", tip, new Vector2(back, -size * 0.45f), thickness, color);
    }

    /// <summary>A padlock <paramref name="size"/> wide: body, keyhole and shackle.</summary>
    public static void Padlock(GameObject parent, float size, Color color, Color keyhole)
    {
        var thickness = size * 0.16f;
        var shackleTop = size * 0.55f;
        var half = size * 0.3f;
        Bar(parent, "ShackleLeft", new Vector2(-half, 0), new Vector2(-half, shackleTop - thickness), thickness, color);
        Bar(parent, "ShackleRight", new Vector2(half, 0), new Vector2(half, shackleTop - thickness), thickness, color);
        Bar(parent, "ShackleTop", new Vector2(-half, shackleTop - thickness), new Vector2(half, shackleTop - thickness), thickness, color);
        Ui.Panel(parent, "Body", new Vector2(size, size * 0.62f), color, new Vector2(0, -size * 0.2f), cornerRadius: size * 0.1f, takesPointer: false);
        Ui.Panel(parent, "Keyhole", new Vector2(size * 0.14f, size * 0.24f), keyhole, new Vector2(0, -size * 0.2f), cornerRadius: size * 0.07f, takesPointer: false);
    }

    /// <summary>An eight-pointed star of two squares; <paramref name="size"/> across.</summary>
    public static void Star(GameObject parent, float size, Color color)
    {
        var side = size * 0.7f;
        Ui.Panel(parent, "Square", new Vector2(side, side), color, takesPointer: false);
        var turned = Ui.Panel(parent, "Turned", new Vector2(side, side), color, takesPointer: false);
        turned.Transform.LocalRotation = MathUtil.Euler(0, 0, 45f);
    }

    /// <summary>A disc: a square rounded to a circle.</summary>
    public static Image Disc(GameObject parent, string name, float diameter, Color color, Vector2 position = default, bool takesPointer = false) =>
        Ui.Panel(parent, name, new Vector2(diameter, diameter), color, position, cornerRadius: diameter * 0.5f, takesPointer: takesPointer);
}
