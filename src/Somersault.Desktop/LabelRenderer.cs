/*
 * Turns a label into textured quads, one for each drawn character. Draw lays the text out, skips
 * labels the culling test finds off screen, fetches the glyph sheet, then runs DrawLines for each
 * outline direction and last for the text, so the text lies on top. DrawLines moves the pen and
 * DrawGlyph places the corners. TextMargin and DrawLines read the shared layout, so Build must
 * have run for the same label first.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Somersault.Engine;
using Somersault.Engine.UI;

namespace Somersault.Desktop;

/// <summary>
/// Draws labels glyph by glyph through the element's full transform (canvas scale, element scale and
/// rotation): wrapped to the rectangle's width, aligned within it, the block centred vertically, and an
/// outline as eight offset copies beneath.
/// </summary>
internal sealed unsafe class LabelRenderer(UiFont font)
{
    private const float LineSpacing = 1.2f;
    private const float OutlineShare = 0.05f;
    private const float MinimumOutline = 1.5f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly TextLayout _layout = new();

    /// <summary>Draws the label unless all of its text lies outside the window.</summary>
    public void Draw(Label label, Matrix3x2 toScreen, Screen screen)
    {
        // The negated comparison also turns away a NaN font size.
        if (label.Text.Length == 0 || !(label.FontSize > 0f) || (label.Color.A <= 0f && label.Outline.A <= 0f)) return;
        var (min, max) = label.LocalRect;
        _layout.Build(label.Text, label.FontSize, max.X - min.X, font);
        // The floor holds up to size 30: size 20 gives 1.0, raised to 1.5, while size 60 gives 3.
        var thickness = label.Outline.A > 0f ? MathF.Max(MinimumOutline, label.FontSize * OutlineShare) : 0f;
        // Has to follow Build, as the margin is taken from the measured lines.
        if (!UiCulling.Shows(label.LocalRect, TextMargin(label, max - min, thickness), toScreen, screen)) return;
        var sheet = font.SheetFor(label.Text);
        if (label.Outline.A > 0f)
        {
            var outline = label.Outline.ToRaylib();
            foreach (var direction in OutlineDirections) DrawLines(label, sheet, min, max, toScreen, direction * thickness, outline);
        }
        DrawLines(label, sheet, min, max, toScreen, Vector2.Zero, label.Color.ToRaylib());
    }

    // How far the text may reach past the rectangle: a line wider than it (one long word), a block taller than it,
    // the outline, and a glyph's overhang.
    private Vector2 TextMargin(Label label, Vector2 size, float outline)
    {
        var widest = 0f;
        for (var i = 0; i < _layout.LineCount; i++) widest = MathF.Max(widest, _layout[i].Width);
        var blockHeight = label.FontSize * LineSpacing * _layout.LineCount;
        var overhang = label.FontSize + outline;
        // Excess width counts in full because left or right alignment pushes it all out on one
        // side; the centred block spills half at each end. With a 100 by 20 rectangle, size 20,
        // two lines, widest 130 and outline 1.5, this gives 30 + 21.5 and 14 + 21.5.
        return new Vector2(MathF.Max(0f, widest - size.X) + overhang, MathF.Max(0f, blockHeight - size.Y) / 2f + overhang);
    }

    private void DrawLines(Label label, GlyphSheet sheet, Vector2 min, Vector2 max, Matrix3x2 toScreen, Vector2 offset, Raylib_cs.Color color)
    {
        if (color.A == 0) return;
        var scale = label.FontSize / font.BaseSize;
        var lineHeight = label.FontSize * LineSpacing;
        var blockTop = (min.Y + max.Y) / 2f + lineHeight * _layout.LineCount / 2f + offset.Y;
        var text = label.Text;
        Rlgl.SetTexture(sheet.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var lineIndex = 0; lineIndex < _layout.LineCount; lineIndex++)
        {
            var line = _layout[lineIndex];
            var x = offset.X + label.Alignment switch
            {
                TextAlignment.Left => min.X,
                TextAlignment.Right => max.X - line.Width,
                _ => (min.X + max.X - line.Width) / 2f,
            };
            // Y points up, so lines step downwards, and the spare line height is split above and
            // below the glyphs. At size 20 with two lines centred on 0, blockTop is 24 and the
            // glyph tops are 22 and -2.
            var glyphTop = blockTop - lineIndex * lineHeight - (lineHeight - label.FontSize) / 2f;
            var end = line.Start + line.Length;
            for (var i = line.Start; i < end;)
            {
                // A surrogate pair takes two units. A lone surrogate becomes the replacement
                // character and takes one, so the loop still moves on.
                if (Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var units) != System.Buffers.OperationStatus.Done)
                {
                    rune = Rune.ReplacementChar;
                    units = 1;
                }
                i += units;
                if (rune.Value == '\r') continue;
                // A space gets no quad but still moves the pen.
                if (rune.Value != ' ') DrawGlyph(sheet, font.GlyphIndexOf(rune.Value), x, glyphTop, scale, toScreen);
                x += font.AdvanceOf(rune.Value) * scale;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Places the glyph as Raylib's own text drawing does, in element space (Y up), then maps it to the screen.
    private void DrawGlyph(GlyphSheet sheet, int index, float penX, float lineTop, float scale, Matrix3x2 toScreen)
    {
        var glyph = font.Glyph(index);
        var source = sheet.Recs[index];
        // The padding widens the quad and its texture area alike, so the glyph keeps its size.
        // With pen 100, scale 0.5, offset 2, padding 4 and width 10, left is 99 and right 108.
        float padding = font.GlyphPadding;
        var left = penX + (glyph.OffsetX - padding) * scale;
        var right = left + (source.Width + 2f * padding) * scale;
        var top = lineTop - (glyph.OffsetY - padding) * scale;
        var bottom = top - (source.Height + 2f * padding) * scale;
        float textureWidth = sheet.Texture.Width;
        float textureHeight = sheet.Texture.Height;
        var u0 = (source.X - padding) / textureWidth;
        var u1 = (source.X + source.Width + padding) / textureWidth;
        var v0 = (source.Y - padding) / textureHeight;
        var v1 = (source.Y + source.Height + padding) / textureHeight;
        Vertex(new Vector2(left, top), u0, v0, toScreen);
        Vertex(new Vector2(left, bottom), u0, v1, toScreen);
        Vertex(new Vector2(right, bottom), u1, v1, toScreen);
        Vertex(new Vector2(right, top), u1, v0, toScreen);
    }

    private static void Vertex(Vector2 local, float u, float v, Matrix3x2 toScreen)
    {
        // The texture coordinate goes first, because Vertex2f stores the vertex with the one
        // current at that moment.
        var screen = Vector2.Transform(local, toScreen);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }
}
