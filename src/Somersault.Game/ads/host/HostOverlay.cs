using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.UI;

namespace Somersault.Game.Ads.Host;

/// <summary>
/// What the host's overlays share: each is a canvas of its own above the game's UI that, like a view of the
/// host application, stays on screen across scene loads until it closes itself.
/// </summary>
public static class HostOverlay
{
    /// <summary>Large enough to cover a canvas of any aspect.</summary>
    public static readonly Vector2 FullWindow = new(20000, 20000);

    public static readonly Color Card = Color.FromHex("#FFF8E7");
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Accent = Color.FromHex("#EF8354");
    public static readonly Color Quiet = Color.FromHex("#8D99AE");

    public static GameObject Create(World world, string name, int sortOrder)
    {
        var canvas = Ui.Canvas(world, name, sortOrder);
        world.DontDestroyOnLoad(canvas.GameObject);
        return canvas.GameObject;
    }

    /// <summary>The open overlay of that name, if any.</summary>
    public static GameObject? Find(World world, string name) =>
        world.SurvivorRoots.FirstOrDefault(root => root.Name == name && !root.IsDestroyed);

    /// <summary>A dark pane over the whole window that keeps the pointer away from what lies below.</summary>
    public static void Backdrop(GameObject overlay, float opacity) =>
        Ui.Panel(overlay, "Backdrop", FullWindow, Color.Black.WithAlpha(opacity));

    /// <summary>A small round "×" button that closes something.</summary>
    public static void CloseButton(GameObject parent, Vector2 position, Action onClick)
    {
        var button = Ui.Button(parent, "Close", "×", new Vector2(64, 64), Quiet, position, Ui.TopRight, onClick, fontSize: 44);
        button.GetComponent<Engine.UI.Image>()!.CornerRadius = 32;
    }
}
