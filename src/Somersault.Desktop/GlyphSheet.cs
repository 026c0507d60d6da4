using Raylib_cs;

namespace Somersault.Desktop;

/// <summary>A texture with glyphs on it and where each lies (by glyph index); <see cref="Present"/> marks those it has, null for all.</summary>
internal readonly record struct GlyphSheet(Texture2D Texture, Rectangle[] Recs, bool[]? Present);
