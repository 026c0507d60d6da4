using System.Numerics;
using Raylib_cs;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>
/// One GPU mesh per shape kind, made once, with the placement that brings it to the engine's unit size and centre.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    private const int Slices = 24;

    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<ShapeKind>().Length];
    private readonly Matrix4x4[] _placements = new Matrix4x4[Enum.GetValues<ShapeKind>().Length];

    public ShapeMeshes()
    {
        Set(ShapeKind.Box, WithPictureCoordinates(Raylib.GenMeshCube(1f, 1f, 1f), 1f), Matrix4x4.Identity);
        // indexed, centred meshes of our own for the round kinds: see LatheGeometry
        Set(ShapeKind.Sphere, Upload(LatheGeometry.Sphere(Slices)), Matrix4x4.Identity);
        Set(ShapeKind.Capsule, Upload(CapsuleGeometry.Build(Slices, Slices / 4)), Matrix4x4.Identity);
        Set(ShapeKind.Cylinder, Upload(LatheGeometry.Cylinder(Slices)), Matrix4x4.Identity);
        Set(ShapeKind.Cone, Upload(LatheGeometry.Cone(Slices)), Matrix4x4.Identity);
        Set(ShapeKind.Plane, WithPictureCoordinates(Raylib.GenMeshPlane(10f, 10f, 1, 1), 10f), Matrix4x4.Identity);
    }

    public Mesh MeshOf(ShapeKind kind) => _meshes[(int)kind];

    /// <summary>
    /// The radius of a sphere about the unit shape's centre that holds all of it (a hair over, for rounding): the
    /// unit cube's corner, the 2-tall cylinder's and capsule's ends, the cone's base rim, the plane's corner.
    /// </summary>
    public static float BoundingRadiusOf(ShapeKind kind) => 1.01f * kind switch
    {
        ShapeKind.Box => MathF.Sqrt(3f) / 2f,
        ShapeKind.Sphere => 0.5f,
        ShapeKind.Capsule => 1f,
        ShapeKind.Cylinder => MathF.Sqrt(0.5f * 0.5f + 1f),
        ShapeKind.Cone => MathF.Sqrt(0.5f * 0.5f + 0.5f * 0.5f),
        ShapeKind.Plane => 5f * MathF.Sqrt(2f),
        _ => float.PositiveInfinity,
    };

    /// <summary>Applied before the shape's own world matrix (row vectors).</summary>
    public Matrix4x4 PlacementOf(ShapeKind kind) => _placements[(int)kind];

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
    }

    private void Set(ShapeKind kind, Mesh mesh, Matrix4x4 placement)
    {
        _meshes[(int)kind] = mesh;
        _placements[(int)kind] = placement;
    }

    // The shapes that show pictures: every flat face gets the picture upright.
    private static Mesh WithPictureCoordinates(Mesh mesh, float size)
    {
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var texCoords = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < texCoords.Length; i++) texCoords[i] = PictureMapping.TexCoord(positions[i], normals[i], size);
        Raylib.UpdateMeshBuffer<Vector2>(mesh, 1, texCoords, 0);
        return mesh;
    }

    private static Mesh Upload(CapsuleGeometry geometry) =>
        Upload(geometry.Positions, geometry.Normals, geometry.TexCoords, geometry.Indices);

    private static Mesh Upload(LatheGeometry geometry) =>
        Upload(geometry.Positions, geometry.Normals, geometry.TexCoords, geometry.Indices);

    private static Mesh Upload(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices)
    {
        var mesh = new Mesh(positions.Length, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        texCoords.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
