using System.Numerics;
using Raylib_cs;
using Somersault.Engine;
using Somersault.Engine.UI;
using Image = Somersault.Engine.UI.Image;

namespace Somersault.Desktop;

/// <summary>
/// Draws the keyboard focus over the UI: a white ring with a dark rim a little outside the focused button,
/// rounded as the button is, so it reads on light and dark backdrops alike.
/// </summary>
internal sealed class FocusRingRenderer
{
    // In window pixels, whatever the canvas scale: the ring must stay visible on small buttons too.
    private const float Gap = 4f;
    private const float Width = 5f;
    private const float Rim = 3f;

    private static readonly Color Ring = new(255, 255, 255, 255);
    private static readonly Color Dark = new(29, 53, 87, 230);

    private readonly Vector2[] _inner = new Vector2[UiGeometry.MaxPoints];
    private readonly Vector2[] _outer = new Vector2[UiGeometry.MaxPoints];

    public void Draw(World world)
    {
        if (world.Focus.Current is not { IsActiveAndEnabled: true } button) return;
        if (button.GetComponent<UIElement>() is not { Canvas: { } canvas } element) return;
        var screen = world.Screen;
        var (min, max) = ScreenBounds.Of(element, canvas, screen);
        var pixelsPerUnit = canvas.ScaleFactor(screen) * Vector2.TransformNormal(Vector2.UnitX, element.ToCanvas(screen)).Length();
        var radius = (button.GetComponent<Image>()?.CornerRadius ?? 0f) * pixelsPerUnit;
        Band(min, max, radius, Gap - Rim, Gap + Width + Rim, Dark);
        Band(min, max, radius, Gap, Gap + Width, Ring);
    }

    // The strip between two rounded outlines grown by from and to pixels, with their corners grown alike.
    private void Band(Vector2 min, Vector2 max, float radius, float from, float to, Color color)
    {
        var count = UiGeometry.RoundedRect(min - new Vector2(from), max + new Vector2(from), radius + from, _inner);
        if (count < 3 || UiGeometry.RoundedRect(min - new Vector2(to), max + new Vector2(to), radius + to, _outer) != count) return;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < count - 1; i++)
        {
            Rlgl.Vertex2f(_inner[i].X, _inner[i].Y);
            Rlgl.Vertex2f(_outer[i].X, _outer[i].Y);
            Rlgl.Vertex2f(_outer[i + 1].X, _outer[i + 1].Y);
            Rlgl.Vertex2f(_inner[i + 1].X, _inner[i + 1].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
