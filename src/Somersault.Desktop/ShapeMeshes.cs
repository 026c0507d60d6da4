using System.Numerics;
using Raylib_cs;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>
/// One GPU mesh per shape kind, made once, with the placement that brings Raylib's mesh to the engine's
/// unit size and centre (Raylib's cylinder and cone stand on y = 0).
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    private const int Slices = 24;

    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<ShapeKind>().Length];
    private readonly Matrix4x4[] _placements = new Matrix4x4[Enum.GetValues<ShapeKind>().Length];

    public ShapeMeshes()
    {
        Set(ShapeKind.Box, WithPictureCoordinates(Raylib.GenMeshCube(1f, 1f, 1f), 1f), Matrix4x4.Identity);
        Set(ShapeKind.Sphere, Raylib.GenMeshSphere(0.5f, Slices / 2, Slices), Matrix4x4.Identity);
        Set(ShapeKind.Capsule, Upload(CapsuleGeometry.Build(Slices, Slices / 4)), Matrix4x4.Identity);
        Set(ShapeKind.Cylinder, Raylib.GenMeshCylinder(0.5f, 2f, Slices), Matrix4x4.CreateTranslation(0, -1f, 0));
        Set(ShapeKind.Cone, Raylib.GenMeshCone(0.5f, 1f, Slices), Matrix4x4.CreateTranslation(0, -0.5f, 0));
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

    private static Mesh Upload(CapsuleGeometry geometry)
    {
        var mesh = new Mesh(geometry.Positions.Length, geometry.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        geometry.Positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        geometry.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        geometry.TexCoords.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        geometry.Indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
