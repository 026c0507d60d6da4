/*
 * Turns a key or text into a field that PreferencesFileFormat can place between tabs, and turns it
 * back on load. Escape runs before the line's checksum is computed; TryUnescape runs once the
 * checksum has matched and the line is split, and a false there makes the reader skip that record.
 * The two switches must stay in step, or values already saved stop loading.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Somersault.Engine.Platform;

/// <summary>
/// Backslash escapes for keys and texts in the preferences file, so a stored field never holds a tab,
/// a line break, a control character or an unpaired surrogate (which UTF-8 could not carry).
/// </summary>
internal static class PreferencesEscaping
{
    public static string Escape(string text)
    {
        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                // Doubled so that a backslash followed by the letter n in the text doesn't read
                // back as a line break.
                case '\\': builder.Append(@"\\"); break;
                case '\t': builder.Append(@"\t"); break;
                case '\n': builder.Append(@"\n"); break;
                case '\r': builder.Append(@"\r"); break;
                default:
                    if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    {
                        builder.Append(c).Append(text[++i]);
                    }
                    else if (char.IsControl(c) || char.IsSurrogate(c))
                    {
                        builder.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        builder.Append(c);
                    }
                    break;
            }
        }
        return builder.ToString();
    }

    /// <summary>Reverses <see cref="Escape"/>; false for anything <see cref="Escape"/> could not have written.</summary>
    public static bool TryUnescape(string field, [NotNullWhen(true)] out string? text)
    {
        text = null;
        var builder = new StringBuilder(field.Length);
        for (var i = 0; i < field.Length; i++)
        {
            var c = field[i];
            if (char.IsControl(c)) return false;
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }
            // Steps onto the escape letter; a backslash that ends the field has none.
            if (++i == field.Length) return false;
            switch (field[i])
            {
                case '\\': builder.Append('\\'); break;
                case 't': builder.Append('\t'); break;
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                // The last digit sits at i + 4; with fewer than four hex digits the guard fails
                // and default rejects the field.
                case 'u' when i + 4 < field.Length
                              && ushort.TryParse(field.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier,
                                  CultureInfo.InvariantCulture, out var code):
                    builder.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }
        text = builder.ToString();
        return true;
    }
}
