/*
 * Checks PictureMapping.TexCoord against a viewer built from the engine's look rotation: on six
 * axis-aligned faces the picture must be upright and unmirrored, and the size argument must scale
 * the mapping.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;

namespace Somersault.Desktop.Tests;

public class PictureMappingTests
{
    /// <summary>
    /// Pairs of face normal and viewer's up. The ±Y faces take +Z, because +Y would be parallel to
    /// the line of sight.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Faces => new()
    {
        { -Vector3.UnitZ, Vector3.UnitY },
        { Vector3.UnitZ, Vector3.UnitY },
        { Vector3.UnitX, Vector3.UnitY },
        { -Vector3.UnitX, Vector3.UnitY },
        { Vector3.UnitY, Vector3.UnitZ },
        { -Vector3.UnitY, Vector3.UnitZ },
    };

    // The viewer outside the face looks at it with the engine's own camera maths; the picture's right and
    // top must be that viewer's right and up.
    [Theory]
    [MemberData(nameof(Faces))]
    public void PictureIsUprightAndUnmirroredForTheViewer(Vector3 normal, Vector3 viewerUp)
    {
        var viewer = MathUtil.LookRotation(-normal, viewerUp);
        var right = Vector3.Transform(MathUtil.Right, viewer);
        var up = Vector3.Transform(MathUtil.Up, viewer);
        var centre = normal * 0.5f;

        // Half a unit from the centre reaches the edge of a 1-unit face, so one coordinate goes
        // from 0.5 to 1 while the other stays at 0.5.
        var rightEdge = PictureMapping.TexCoord(centre + right * 0.5f, normal, 1f);
        var topEdge = PictureMapping.TexCoord(centre + up * 0.5f, normal, 1f);
        var middle = PictureMapping.TexCoord(centre, normal, 1f);

        Assert.Equal(new Vector2(1f, 0.5f), rightEdge);
        Assert.Equal(new Vector2(0.5f, 1f), topEdge);
        Assert.Equal(new Vector2(0.5f, 0.5f), middle);
    }

    [Fact]
    public void LargerFacesSpanTheWholePicture()
    {
        // Half of 10 is 5, so this corner lands on 1 in both directions.
        Assert.Equal(new Vector2(1f, 1f), PictureMapping.TexCoord(new Vector3(5, 0, 5), Vector3.UnitY, 10f));
    }
}
