using System.Numerics;

namespace Somersault.Desktop;

/// <summary>
/// A capsule 2 tall and 1 wide along Y, centred on the origin: two hemispheres of radius 0.5 joined by a
/// cylinder. Raylib 5.5 has no capsule generator. Triangles wind like Raylib's own meshes: the cross
/// product of the first two edges points out of the surface.
/// </summary>
internal sealed class CapsuleGeometry
{
    private const float Radius = 0.5f;
    private const float HalfCylinder = 0.5f;

    private CapsuleGeometry(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices)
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

    /// <param name="slices">Divisions around Y, at least 3.</param>
    /// <param name="capRings">Divisions of each hemisphere from pole to equator, at least 1.</param>
    public static CapsuleGeometry Build(int slices, int capRings)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(capRings, 1);
        var rings = 2 * (capRings + 1);
        var perRing = slices + 1; // the seam repeats for its texture coordinate
        var positions = new Vector3[rings * perRing];
        var normals = new Vector3[positions.Length];
        var texCoords = new Vector2[positions.Length];
        for (var ring = 0; ring < rings; ring++)
        {
            var upper = ring <= capRings;
            var step = upper ? ring : ring - (capRings + 1);
            // Latitude from +90° (north pole) to 0 on the upper cap, from 0 to -90° on the lower one.
            var latitude = (upper ? capRings - step : -step) * (MathF.PI / 2f) / capRings;
            var centreY = upper ? HalfCylinder : -HalfCylinder;
            for (var slice = 0; slice <= slices; slice++)
            {
                var longitude = slice * 2f * MathF.PI / slices;
                var normal = new Vector3(
                    MathF.Cos(latitude) * MathF.Sin(longitude),
                    MathF.Sin(latitude),
                    MathF.Cos(latitude) * MathF.Cos(longitude));
                var i = ring * perRing + slice;
                positions[i] = normal * Radius + new Vector3(0, centreY, 0);
                normals[i] = normal;
                texCoords[i] = new Vector2((float)slice / slices, (1f - positions[i].Y) / 2f);
            }
        }

        var indices = new List<ushort>();
        for (var ring = 0; ring < rings - 1; ring++)
        {
            for (var slice = 0; slice < slices; slice++)
            {
                var a = (ushort)(ring * perRing + slice);
                var b = (ushort)(a + 1);
                var c = (ushort)(a + perRing);
                var d = (ushort)(c + 1);
                // The pole rings are single points; their half of the quad has no area.
                if (ring != 0) indices.AddRange([a, c, b]);
                if (ring != rings - 2) indices.AddRange([b, c, d]);
            }
        }
        return new CapsuleGeometry(positions, normals, texCoords, [.. indices]);
    }
}
