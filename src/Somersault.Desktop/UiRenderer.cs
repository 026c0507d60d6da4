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
    public const string PausedText = "已暂停";

    /// <summary>Shown in Latin letters, the only ones the stand-in font has.</summary>
    public const string FontNotice = "The game's font file is damaged, so its Chinese texts cannot be shown: please reinstall the game.";

    private const float NoticeShare = 0.03f;
    private const float NoticeMinimumSize = 16f;

    private static readonly Raylib_cs.Color NoticeBackground = new(120, 20, 20, 225);
    private static readonly Raylib_cs.Color NoticeText = new(255, 255, 255, 255);

    private readonly List<Canvas> _canvases = [];
    private readonly SpriteCache _sprites;
    private readonly UiFont _font;
    private readonly ImageRenderer _images;
    private readonly LabelRenderer _labels;
    private readonly FocusRingRenderer _focusRing = new();
    private FirstPage? _firstPage;
    private bool _drawn;

    /// <summary>
    /// Takes the labels' font from <paramref name="font"/>, rasterised while the window opened, and the first frame's
    /// page of it when one was cut meanwhile.
    /// </summary>
    public UiRenderer(RenderTextureCache targets, ILog log, FontRaster font, FirstPage? firstPage = null)
    {
        _firstPage = firstPage;
        _sprites = new SpriteCache(AssetPaths.Sprites, log);
        _font = UiFont.From(font.Take(), log);
        _images = new ImageRenderer(_sprites, targets);
        _labels = new LabelRenderer(_font);
    }

    public void Render(World world)
    {
        if (!_drawn) ShowFirstTexts(world);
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
            DrawTree(canvas.GameObject, canvas, canvasToScreen, canvas.Size(screen), screen);
        }
        _focusRing.Draw(world);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The small sign that the game waits while the window is out of focus, over everything at the top centre.</summary>
    public void DrawPausedSign(Screen screen)
    {
        var size = MathF.Max(20f, screen.Height / 24f);
        var text = Raylib.MeasureTextEx(_font.Font, PausedText, size, 0f);
        var padding = new Vector2(size * 0.8f, size * 0.35f);
        var box = new Rectangle(screen.Width / 2f - text.X / 2f - padding.X, size * 0.6f, text.X + 2 * padding.X, text.Y + 2 * padding.Y);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, new Raylib_cs.Color(0, 0, 0, 170));
        Raylib.DrawTextEx(_font.Font, PausedText, new Vector2(box.X + padding.X, box.Y + padding.Y), size, 0f, Raylib_cs.Color.White);
    }

    /// <summary>
    /// Lines at the bottom edge of the window, above everything, for what the player must know: the save is
    /// not written this run or was damaged, or the font is. Small enough to leave the game's own buttons readable.
    /// </summary>
    public void DrawNotices(string? saveNotice, Screen screen)
    {
        var row = 0;
        if (_font.IsFallback) DrawNotice(FontNotice, screen, row++);
        if (saveNotice is not null) DrawNotice(saveNotice, screen, row);
    }

    private void DrawNotice(string text, Screen screen, int row)
    {
        var size = MathF.Max(NoticeMinimumSize, screen.Height * NoticeShare);
        // Raylib's own font has no spacing in its glyphs; its own text drawing adds a tenth of the size.
        var spacing = _font.IsFallback ? size / 10f : 0f;
        var width = Raylib.MeasureTextEx(_font.Font, text, size, spacing).X;
        var padding = size * 0.5f;
        var left = (screen.Width - width) / 2f;
        var top = screen.Height - (size + padding) * (row + 1);
        Raylib.DrawRectangleRec(new Rectangle(left - padding, top, width + 2f * padding, size + padding), NoticeBackground);
        Raylib.DrawTextEx(_font.Font, text, new Vector2(left, top + padding / 2f), size, spacing, NoticeText);
    }

    /// <summary>Puts the whole font on the GPU now, so no later frame waits for it; the first frame did without.</summary>
    public void CompleteFont() => _font.Complete();

    // the first frame's labels only, on a small page of their own
    private void ShowFirstTexts(World world)
    {
        _drawn = true;
        var labels = new List<Label>();
        SceneQuery.Collect(world, labels);
        _font.ShowFirst(labels.ConvertAll(label => label.Text), _firstPage);
        _firstPage = null;
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _font.Dispose();
    }

    // Walks down composing each object's matrix onto its parent's, rather than rebuilding every element's from the
    // canvas up; elements wholly outside the window are not drawn (their children may still show, so they are visited).
    private void DrawTree(GameObject node, Canvas canvas, Matrix3x2 parentToScreen, Vector2 parentRectSize, Screen screen)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var isRoot = node == canvas.GameObject;
        if (!isRoot && node.GetComponent<Canvas>() is not null) return;
        var toScreen = isRoot ? parentToScreen : UIElement.ToParent(node.Transform, parentRectSize) * parentToScreen;
        var components = node.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (!component.Enabled || component.IsDestroyed) continue;
            if (component is Image image)
            {
                if (UiCulling.Shows(image.LocalRect, Vector2.Zero, toScreen, screen)) _images.Draw(image, toScreen);
            }
            else if (component is Label label)
            {
                _labels.Draw(label, toScreen, screen);
            }
        }
        var rectSize = isRoot ? canvas.Size(screen) : node.GetComponent<UIElement>()?.Size ?? parentRectSize;
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(children[i].GameObject, canvas, toScreen, rectSize, screen);
    }
}
