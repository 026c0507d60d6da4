/*
 * Checks the capsule mesh from CapsuleGeometry.Build at several resolutions: its size, the winding
 * of its triangles and its normals. The expected shape has radius 0.5 and stands along Y from -1
 * to 1, with hemispheres centred at Y = -0.5 and 0.5.
 */
using System.Numerics;

namespace Somersault.Desktop.Tests;

public class CapsuleGeometryTests
{
    public static TheoryData<int, int> Resolutions => new() { { 3, 1 }, { 8, 2 }, { 24, 6 } };

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void IsTwoTallAndOneWideAlongY(int slices, int capRings)
    {
        var capsule = CapsuleGeometry.Build(slices, capRings);

        Assert.All(capsule.Positions, p =>
        {
            Assert.InRange(MathF.Sqrt(p.X * p.X + p.Z * p.Z), 0f, 0.5f + 1e-5f);
            Assert.InRange(p.Y, -1f - 1e-5f, 1f + 1e-5f);
        });
        // The ranges above would also pass for a capsule that is too small, so the extremes must
        // be reached as well.
        Assert.Equal(1f, capsule.Positions.Max(p => p.Y), 1e-5f);
        Assert.Equal(-1f, capsule.Positions.Min(p => p.Y), 1e-5f);
        Assert.Equal(0.5f, capsule.Positions.Max(p => MathF.Sqrt(p.X * p.X + p.Z * p.Z)), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void EveryTriangleFacesOutwardLikeRaylibsMeshes(int slices, int capRings)
    {
        var capsule = CapsuleGeometry.Build(slices, capRings);

        Assert.Equal(0, capsule.Indices.Length % 3);
        Assert.All(capsule.Indices, i => Assert.InRange(i, 0, capsule.Positions.Length - 1));
        for (var t = 0; t < capsule.Indices.Length; t += 3)
        {
            var (a, b, c) = (capsule.Indices[t], capsule.Indices[t + 1], capsule.Indices[t + 2]);
            // The cross product follows the order of the indices, so swapping two corners flips
            // its sign. The summed vertex normals give the outward side to compare with.
            var face = Vector3.Cross(capsule.Positions[b] - capsule.Positions[a], capsule.Positions[c] - capsule.Positions[a]);
            var outward = capsule.Normals[a] + capsule.Normals[b] + capsule.Normals[c];
            Assert.True(face.Length() > 1e-7f, $"triangle {t / 3} has no area");
            Assert.True(Vector3.Dot(face, outward) > 0f, $"triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void NormalsAreUnitAndPointAwayFromTheAxis()
    {
        var capsule = CapsuleGeometry.Build(12, 3);

        for (var i = 0; i < capsule.Positions.Length; i++)
        {
            var p = capsule.Positions[i];
            // The clamp finds the closest point of the inner segment: a vertex at Y = 0.8 is
            // measured from 0.5, the cap's centre, while one at 0.2 is measured from its own
            // height, which makes its normal horizontal.
            var nearestOnAxis = new Vector3(0, Math.Clamp(p.Y, -0.5f, 0.5f), 0);
            Assert.Equal(1f, capsule.Normals[i].Length(), 1e-5f);
            Assert.True(Vector3.Distance(nearestOnAxis + capsule.Normals[i] * 0.5f, p) < 1e-5f, $"vertex {i} is off the surface its normal gives");
        }
    }
}
