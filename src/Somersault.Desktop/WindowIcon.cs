using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Somersault.Desktop;

/// <summary>
/// The game's icon, drawn by the game itself: a white somersault ring with its arrowhead and the athlete's
/// head in its gap, on an orange disc. The window shows it; the same picture, exported, is the desktop file's icon.
/// </summary>
internal static class WindowIcon
{
    public const int WindowSize = 64;
    public const int ExportSize = 256;

    private static readonly (byte R, byte G, byte B) Orange = (0xF7, 0x7F, 0x00);
    private static readonly (byte R, byte G, byte B) White = (0xFF, 0xFF, 0xFF);

    // in units of the icon's side, from its centre
    private const float DiscRadius = 0.48f;
    private const float RingRadius = 0.27f;
    private const float RingHalfWidth = 0.055f;
    private const float HeadRadius = 0.075f;
    private const float ArcStartDegrees = 50f;
    private const float ArcEndDegrees = 320f;
    private const int Samples = 4;

    /// <summary>The icon's pixels, RGBA row by row from the top, of a side of <paramref name="size"/> pixels.</summary>
    public static byte[] Pixels(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                int disc = 0, mark = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // y up, centre at 0, one unit the icon's side
                        var p = new Vector2((x + (sx + 0.5f) / Samples) / size - 0.5f, 0.5f - (y + (sy + 0.5f) / Samples) / size);
                        if (p.Length() > DiscRadius) continue;
                        disc++;
                        if (IsMark(p)) mark++;
                    }
                }
                var all = Samples * Samples;
                var white = (float)mark / Math.Max(1, disc);
                var i = (y * size + x) * 4;
                pixels[i] = Blend(Orange.R, White.R, white);
                pixels[i + 1] = Blend(Orange.G, White.G, white);
                pixels[i + 2] = Blend(Orange.B, White.B, white);
                pixels[i + 3] = (byte)MathF.Round(255f * disc / all);
            }
        }
        return pixels;
    }

    /// <summary>Gives the window its icon.</summary>
    public static void Apply() => WithImage(WindowSize, Raylib.SetWindowIcon);

    /// <summary>Writes the icon as a PNG; false (with the reason on standard error) when it cannot.</summary>
    public static bool Export(string path)
    {
        var saved = false;
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Could not write the icon '{path}': {e.Message}");
            return false;
        }
        WithImage(ExportSize, image => saved = Raylib.ExportImage(image, path));
        if (!saved) Console.Error.WriteLine($"Could not write the icon '{path}'.");
        return saved;
    }

    private static unsafe void WithImage(int size, Action<Image> use)
    {
        var pixels = Pixels(size);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            use(new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = size,
                Height = size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        finally
        {
            handle.Free();
        }
    }

    private static bool IsMark(Vector2 p)
    {
        if (Vector2.Distance(p, Head) <= HeadRadius) return true;
        var radius = p.Length();
        var angle = MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;
        if (angle < 0f) angle += 360f;
        var onRing = MathF.Abs(radius - RingRadius) <= RingHalfWidth && angle >= ArcStartDegrees && angle <= ArcEndDegrees;
        return onRing || InArrowhead(p);
    }

    // the athlete's head in the ring's gap, ahead of the arrow it goes round
    private static Vector2 Head => At(16f, RingRadius);

    // the arrowhead at the arc's end, pointing on round the ring (anticlockwise)
    private static bool InArrowhead(Vector2 p)
    {
        var tipAngle = ArcEndDegrees + 22f;
        var baseCentre = At(ArcEndDegrees, RingRadius);
        var outward = Vector2.Normalize(baseCentre);
        var a = baseCentre + outward * 0.12f;
        var b = baseCentre - outward * 0.12f;
        var c = At(tipAngle, RingRadius);
        return InTriangle(p, a, b, c);
    }

    private static Vector2 At(float degrees, float radius) =>
        new(MathF.Cos(degrees * MathF.PI / 180f) * radius, MathF.Sin(degrees * MathF.PI / 180f) * radius);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (p.X - r.X) * (q.Y - r.Y) - (q.X - r.X) * (p.Y - r.Y);
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        var negative = d1 < 0 || d2 < 0 || d3 < 0;
        var positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    private static byte Blend(byte from, byte to, float t) => (byte)MathF.Round(from + (to - from) * t);
}
