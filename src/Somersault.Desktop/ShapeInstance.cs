using System.Numerics;
using System.Runtime.InteropServices;

namespace Somersault.Desktop;

/// <summary>
/// What the lit program reads per drawn shape, laid out as its instance attributes: the model, view and projection
/// matrix (ours, row vectors, which the program reads as the column-vector matrix it multiplies by), the three rows
/// of the normals' matrix, the colour and the unlit flag. The matrices are made on this side as they were when each
/// shape had its own draw, so a shape's pixels and depths come out as they did.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct ShapeInstance
{
    public static readonly int Size = Marshal.SizeOf<ShapeInstance>();
    public static readonly int MatrixOffset = Offset(nameof(ModelViewProjection));
    public static readonly int NormalOffset = Offset(nameof(NormalRow0));
    public static readonly int ColourOffset = Offset(nameof(Colour));
    public static readonly int UnlitOffset = Offset(nameof(Unlit));

    public Matrix4x4 ModelViewProjection;
    public Vector3 NormalRow0;
    public Vector3 NormalRow1;
    public Vector3 NormalRow2;

    /// <summary>Red, green, blue and alpha from 0 to 1.</summary>
    public Vector4 Colour;

    /// <summary>1 for a shape drawn without light, else 0.</summary>
    public float Unlit;

    public static ShapeInstance Of(Matrix4x4 model, Matrix4x4 viewProjection, Raylib_cs.Color colour, bool unlit)
    {
        // Normals go through the model's inverse transposed; a shape squashed flat keeps its normals as they were.
        var normal = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        return new ShapeInstance
        {
            ModelViewProjection = model * viewProjection,
            NormalRow0 = new Vector3(normal.M11, normal.M12, normal.M13),
            NormalRow1 = new Vector3(normal.M21, normal.M22, normal.M23),
            NormalRow2 = new Vector3(normal.M31, normal.M32, normal.M33),
            // through bytes, as the colours always went
            Colour = new Vector4(colour.R, colour.G, colour.B, colour.A) / 255f,
            Unlit = unlit ? 1f : 0f,
        };
    }

    private static int Offset(string field) => (int)Marshal.OffsetOf<ShapeInstance>(field);
}
