using System.Numerics;
using Raylib_cs;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>
/// The GPU meshes of each shape kind, made once, with the placement that brings them to the engine's unit size and
/// centre: a box and a plane, and each round kind cut at every <see cref="ShapeDetail"/>.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    private static readonly int Kinds = Enum.GetValues<ShapeKind>().Length;

    private readonly Mesh[] _meshes = new Mesh[Kinds * ShapeDetail.Slices.Length];
    private readonly Matrix4x4[] _placements = new Matrix4x4[Kinds];
    private readonly List<Mesh> _made = [];

    public ShapeMeshes()
    {
        SetAll(ShapeKind.Box, WithPictureCoordinates(Raylib.GenMeshCube(1f, 1f, 1f), 1f));
        SetAll(ShapeKind.Plane, WithPictureCoordinates(Raylib.GenMeshPlane(10f, 10f, 1, 1), 10f));
        // indexed, centred meshes of our own for the round kinds: see LatheGeometry
        for (var detail = 0; detail < ShapeDetail.Slices.Length; detail++)
        {
            var slices = ShapeDetail.Slices[detail];
            Set(ShapeKind.Sphere, detail, Upload(LatheGeometry.Sphere(slices)));
            Set(ShapeKind.Capsule, detail, Upload(CapsuleGeometry.Build(slices, slices / 4)));
            Set(ShapeKind.Cylinder, detail, Upload(LatheGeometry.Cylinder(slices)));
            Set(ShapeKind.Cone, detail, Upload(LatheGeometry.Cone(slices)));
        }
        Array.Fill(_placements, Matrix4x4.Identity);
    }

    /// <summary>The kinds cut in slices around their axis, which <see cref="ShapeDetail"/> applies to.</summary>
    public static bool IsRound(ShapeKind kind) => kind is ShapeKind.Sphere or ShapeKind.Capsule or ShapeKind.Cylinder or ShapeKind.Cone;

    /// <summary>The mesh of <paramref name="kind"/> at <paramref name="detail"/>; a box or plane has the one.</summary>
    public Mesh MeshOf(ShapeKind kind, int detail) => _meshes[(int)kind * ShapeDetail.Slices.Length + detail];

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
        foreach (var mesh in _made) Raylib.UnloadMesh(mesh);
    }

    private void SetAll(ShapeKind kind, Mesh mesh)
    {
        for (var detail = 0; detail < ShapeDetail.Slices.Length; detail++) _meshes[(int)kind * ShapeDetail.Slices.Length + detail] = mesh;
        _made.Add(mesh);
    }

    private void Set(ShapeKind kind, int detail, Mesh mesh)
    {
        _meshes[(int)kind * ShapeDetail.Slices.Length + detail] = mesh;
        _made.Add(mesh);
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
