using System.Numerics;

namespace Somersault.Desktop;

/// <summary>
/// Indexed meshes turned about Y from a profile, centred on the origin: a sphere of diameter 1, a cylinder 2 tall
/// and 1 wide with flat caps, a cone 1 tall on a base 1 wide. Raylib's own generators repeat every vertex of every
/// triangle, so a sphere of 24 slices sends 1,728 vertices through the vertex stage where 325 do; these share
/// them. Triangles wind like Raylib's meshes: the cross product of the first two edges points out of the surface.
/// </summary>
internal sealed class LatheGeometry
{
    private LatheGeometry(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] TexCoords { get; }
    public ushort[] Indices { get; }

    /// <param name="slices">Divisions around Y, at least 3; the sphere has half as many rings from pole to pole.</param>
    public static LatheGeometry Sphere(int slices)
    {
        var rings = Math.Max(2, slices / 2);
        var profile = new Ring[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            // from the north pole down
            var latitude = MathF.PI / 2f - i * MathF.PI / rings;
            var (sin, cos) = MathF.SinCos(latitude);
            profile[i] = new Ring(i == 0 || i == rings ? 0f : 0.5f * cos, 0.5f * sin, new Vector2(cos, sin));
        }
        return Turn(slices, profile);
    }

    public static LatheGeometry Cylinder(int slices)
    {
        var up = new Vector2(0f, 1f);
        var side = new Vector2(1f, 0f);
        return Turn(slices,
            [new Ring(0f, 1f, up), new Ring(0.5f, 1f, up)],
            [new Ring(0.5f, 1f, side), new Ring(0.5f, -1f, side)],
            [new Ring(0.5f, -1f, -up), new Ring(0f, -1f, -up)]);
    }

    public static LatheGeometry Cone(int slices)
    {
        // the slant's outward normal: across the side from the base rim (0.5, -0.5) to the apex (0, 0.5)
        var slant = Vector2.Normalize(new Vector2(1f, 0.5f));
        var down = new Vector2(0f, -1f);
        return Turn(slices,
            [new Ring(0f, 0.5f, slant), new Ring(0.5f, -0.5f, slant)],
            [new Ring(0.5f, -0.5f, down), new Ring(0f, -0.5f, down)]);
    }

    /// <summary>
    /// Each strip's rings, from the top of the profile down, joined ring to ring; strips share no vertices, so a
    /// cap's edge keeps its own flat normal.
    /// </summary>
    private static LatheGeometry Turn(int slices, params Ring[][] strips)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        var perRing = slices + 1; // the seam repeats for its texture coordinate
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var texCoords = new List<Vector2>();
        var indices = new List<ushort>();
        foreach (var strip in strips)
        {
            var first = positions.Count;
            foreach (var ring in strip)
            {
                for (var slice = 0; slice <= slices; slice++)
                {
                    var (sin, cos) = MathF.SinCos(slice * 2f * MathF.PI / slices);
                    positions.Add(new Vector3(ring.Radius * sin, ring.Y, ring.Radius * cos));
                    normals.Add(Vector3.Normalize(new Vector3(ring.Normal.X * sin, ring.Normal.Y, ring.Normal.X * cos)));
                    texCoords.Add(new Vector2((float)slice / slices, (1f - ring.Y) / 2f));
                }
            }
            for (var r = 0; r < strip.Length - 1; r++)
            {
                for (var slice = 0; slice < slices; slice++)
                {
                    var a = (ushort)(first + r * perRing + slice);
                    var b = (ushort)(a + 1);
                    var c = (ushort)(a + perRing);
                    var d = (ushort)(c + 1);
                    // a ring of radius 0 is a single point: its half of the quad has no area
                    if (strip[r].Radius > 0f) indices.AddRange([a, c, b]);
                    if (strip[r + 1].Radius > 0f) indices.AddRange([b, c, d]);
                }
            }
        }
        return new LatheGeometry([.. positions], [.. normals], [.. texCoords], [.. indices]);
    }

    private readonly record struct Ring(float Radius, float Y, Vector2 Normal);
}
