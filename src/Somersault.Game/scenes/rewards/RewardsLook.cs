using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes.Rewards;

/// <summary>What the reward screens share: their colours, full-window roots and dims, cards and coin signs.</summary>
internal static class RewardsLook
{
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Paper = Color.FromHex("#FFF8E7");
    public static readonly Color Accent = Color.FromHex("#EF8354");
    public static readonly Color Go = Color.FromHex("#2A9D8F");
    public static readonly Color Gold = Color.FromHex("#FFC300");
    public static readonly Color Quiet = Color.FromHex("#8D99AE");

    /// <summary>Bigger than the canvas of any window.</summary>
    public static readonly Vector2 Everywhere = new(6000, 4000);

    /// <summary>A full-window group: a template's root without a parent, else a part of a scene's canvas.</summary>
    public static GameObject Root(string name, GameObject? parent)
    {
        var root = parent is null ? new GameObject(name) : new GameObject(name, parent);
        var element = root.AddComponent<UIElement>();
        element.Size = Everywhere;
        element.RaycastTarget = false;
        return root;
    }

    /// <summary>A dim over the whole window that keeps presses from what lies below.</summary>
    public static void Backdrop(GameObject parent, float opacity) =>
        Ui.Panel(parent, "Backdrop", Everywhere, Color.Black.WithAlpha(opacity));

    public static GameObject Card(GameObject parent, Vector2 size, Vector2 position = default) =>
        Ui.Panel(parent, "Card", size, Paper, position, cornerRadius: 40).GameObject;

    public static Image Icon(GameObject parent, string name, string sprite, float size, Color color, Vector2 position = default)
    {
        var icon = Ui.Panel(parent, name, new Vector2(size, size), color, position, takesPointer: false);
        icon.Sprite = sprite;
        return icon;
    }

    public static Button CloseButton(GameObject card, Action? onClick = null) =>
        Ui.Button(card, "Close", "×", new Vector2(80, 80), Ink, new Vector2(-40, -40), Ui.TopRight, onClick, 56);
}
