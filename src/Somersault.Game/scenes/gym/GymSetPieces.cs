using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Gym;

/// <summary>
/// The gym's seven set pieces in level order, ten metres apart along the hall; backflips travel toward −Z, so each
/// target lies behind its take-off spot. The zone lines sit where the sweeps of scripted jumps put clean landings
/// (docs/tuning.md): the ×2 zone in the middle of them, the outer zones at their edges.
/// </summary>
internal static class GymSetPieces
{
    public const float MatHeight = 0.06f;
    private const float Spacing = 10f;

    public static readonly SetPiece[] All =
    [
        // 1: a floor routine from the mat
        Piece(1, 0f, MatHeight, [2.36f, 2.55f, 2.73f, 2.91f, 3.09f, 3.28f], (w, s) =>
        {
            GymProps.Mat(w, "TakeOffMat1", s with { Y = 0f }, new Vector2(1.4f, 1.2f), MatHeight);
            LandingMat(w, 1, s);
        }),
        // 2: off a stack of mats
        Piece(2, -Spacing, 0.5f, [2.48f, 2.67f, 2.86f, 3.06f, 3.25f, 3.45f], (w, s) =>
        {
            GymProps.MatStack(w, "MatStack", s with { Y = 0f, Z = s.Z + 0.3f }, new Vector2(1.3f, 1.0f), s.Y, 3);
            LandingMat(w, 2, s);
        }),
        // 3: land on the vaulting box ("Platform") or clear it to the zones
        Piece(3, -2f * Spacing, MatHeight, [2.45f, 2.61f, 2.77f, 2.93f, 3.09f, 3.25f], (w, s) =>
        {
            GymProps.Mat(w, "TakeOffMat3", s with { Y = 0f }, new Vector2(1.4f, 1.2f), MatHeight);
            LandingMat(w, 3, s);
            GymProps.VaultingBox(w, "Platform", new Vector3(0f, 0f, s.Z - 2f), new Vector2(1.1f, 0.6f), 0.45f);
        }),
        // 4: off the vault table, time enough to wait a second before the tuck
        Piece(4, -3f * Spacing, 1.3f, [2.68f, 2.89f, 3.10f, 3.30f, 3.51f, 3.72f], (w, s) =>
        {
            GymProps.VaultTable(w, "Vault", s with { Y = 0f, Z = s.Z + 0.35f }, s.Y);
            LandingMat(w, 4, s);
        }),
        // 5: off the balance beam
        Piece(5, -4f * Spacing, 1.2f, [2.66f, 2.87f, 3.09f, 3.30f, 3.52f, 3.73f], (w, s) =>
        {
            GymProps.Beam(w, "Beam", s with { Y = 0f, Z = s.Z + 1.9f }, s.Y, 4.2f);
            LandingMat(w, 5, s);
        }),
        // 6: off the platform on the wall bars, high enough for two flips
        Piece(6, -5f * Spacing, 2.4f, [2.92f, 3.13f, 3.33f, 3.53f, 3.74f, 3.94f], (w, s) =>
        {
            GymProps.Tower(w, "Tower6", s, 1.2f);
            LandingMat(w, 6, s);
        }),
        // 7: the top of the climbing tower, the highest spot: three flips
        Piece(7, -6f * Spacing, 3.6f, [3.20f, 3.40f, 3.61f, 3.82f, 4.02f, 4.23f], (w, s) =>
        {
            GymProps.Tower(w, "Tower7", s, 1.2f);
            LandingMat(w, 7, s);
        }),
    ];

    /// <summary>A spot <paramref name="height"/> above the hall's floor at <paramref name="z"/>, its target on the mats.</summary>
    private static SetPiece Piece(int level, float z, float height, float[] lines, Action<World, Vector3> build) =>
        new(level, new Vector3(0f, height, z), height, MatHeight - height, lines, (world, piece) => build(world, piece.Spot));

    // a crash mat under the whole landing area, from just behind the take-off to past the far line
    private static void LandingMat(World world, int level, Vector3 spot)
    {
        const float near = 0.9f;
        const float far = 4.9f;
        GymProps.Mat(world, $"LandingMat{level}", new Vector3(0f, 0f, spot.Z - (near + far) / 2f), new Vector2(2.4f, far - near), MatHeight, GymLook.CrashMat);
    }
}
