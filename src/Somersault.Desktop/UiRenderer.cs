using System.Numerics;
using Raylib_cs;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Image = Somersault.Engine.UI.Image;

namespace Somersault.Desktop;

/// <summary>
/// Draws the UI over the scene: canvases in ascending sort order, each one's elements depth first in
/// hierarchy order, so later ones lie on top. A canvas nested in another is drawn as its own canvas. The
/// keyboard focus ring lies over everything.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly List<Canvas> _canvases = [];
    private readonly SpriteCache _sprites;
    private readonly UiFont _font;
    private readonly ImageRenderer _images;
    private readonly LabelRenderer _labels;
    private readonly FocusRingRenderer _focusRing = new();

    public UiRenderer(RenderTextureCache targets, ILog log)
    {
        _sprites = new SpriteCache(AssetPaths.Sprites, log);
        _font = UiFont.Load(AssetPaths.Fonts, log);
        _images = new ImageRenderer(_sprites, targets);
        _labels = new LabelRenderer(_font);
    }

    public void Render(World world)
    {
        SceneQuery.Collect(world, _canvases);
        StableSort.Apply(_canvases, static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        // Mirrored and flipped elements must show as well; UI has no back side.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var screen = world.Screen;
        foreach (var canvas in _canvases)
        {
            var scale = canvas.ScaleFactor(screen);
            var canvasToScreen = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(screen.Width / 2f, screen.Height / 2f);
            DrawTree(canvas.GameObject, canvas, canvasToScreen, screen);
        }
        _focusRing.Draw(world);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _font.Dispose();
    }

    private void DrawTree(GameObject node, Canvas canvas, Matrix3x2 canvasToScreen, Screen screen)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (node != canvas.GameObject && node.GetComponent<Canvas>() is not null) return;
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (!component.Enabled || component.IsDestroyed) continue;
            if (component is Image image) _images.Draw(image, image.ToCanvas(screen) * canvasToScreen);
            else if (component is Label label) _labels.Draw(label, label.ToCanvas(screen) * canvasToScreen);
        }
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, canvas, canvasToScreen, screen);
    }
}
