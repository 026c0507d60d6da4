/*
 * Checks the sphere, cylinder and cone meshes that LatheGeometry builds: which way their triangles
 * face, their size, the length of their normals and how many vertices they share. The tables name
 * shapes by string and Build turns the name into a mesh.
 */
using System.Numerics;

namespace Somersault.Desktop.Tests;

public class LatheGeometryTests
{
    public static TheoryData<string, int> Shapes => new()
    {
        { "sphere", 3 }, { "sphere", 24 }, { "cylinder", 3 }, { "cylinder", 24 }, { "cone", 3 }, { "cone", 24 },
    };

    /// <summary>
    /// Any name other than the first two builds a cone.
    /// </summary>
    private static LatheGeometry Build(string shape, int slices) => shape switch
    {
        "sphere" => LatheGeometry.Sphere(slices),
        "cylinder" => LatheGeometry.Cylinder(slices),
        _ => LatheGeometry.Cone(slices),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleFacesOutwardLikeRaylibsMeshes(string shape, int slices)
    {
        var mesh = Build(shape, slices);

        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The cross product points to the side from which a, b, c run counter-clockwise, and
            // its length is twice the triangle's area, so one vector serves the area and both
            // facing checks.
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // Taken as a vector from the origin, which lies inside the shape, this points outward.
            var centre = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f;
            Assert.True(face.Length() > 1e-7f, $"triangle {t / 3} has no area");
            // The three normals are summed because a smooth corner normal need not match the flat
            // face.
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"triangle {t / 3} faces against its normals");
            // every one of these shapes is convex about its centre
            Assert.True(Vector3.Dot(face, centre) > 0f, $"triangle {t / 3} faces inward");
        }
    }

    public static TheoryData<string, float, float, float> Sizes => new()
    {
        // the engine's unit shapes: widest radius, lowest and highest point
        { "sphere", 0.5f, -0.5f, 0.5f },
        { "cylinder", 0.5f, -1f, 1f },
        { "cone", 0.5f, -0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void HasTheEnginesUnitSizeCentredOnTheOrigin(string shape, float radius, float lowest, float highest)
    {
        var mesh = Build(shape, 24);

        // Distance from the Y axis, around which the shapes are turned.
        Assert.Equal(radius, mesh.Positions.Max(p => MathF.Sqrt(p.X * p.X + p.Z * p.Z)), 1e-5f);
        Assert.Equal(lowest, mesh.Positions.Min(p => p.Y), 1e-5f);
        Assert.Equal(highest, mesh.Positions.Max(p => p.Y), 1e-5f);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 1e-5f));
    }

    [Fact]
    public void ASphereSharesItsVertices()
    {
        var sphere = LatheGeometry.Sphere(24);

        // 13 rings of 25 (the seam repeated), against three vertices for each of the 576 triangles
        Assert.Equal(13 * 25, sphere.Positions.Length);
        // 12 bands of 24 quads give 576 triangles; the 24 quads at each pole need only one each,
        // leaving 528.
        Assert.Equal(2 * 12 * 24 - 2 * 24, sphere.Indices.Length / 3);
        Assert.All(sphere.Positions, p => Assert.Equal(0.5f, p.Length(), 1e-5f));
    }
}
