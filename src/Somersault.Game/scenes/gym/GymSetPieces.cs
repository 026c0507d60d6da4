using System.Numerics;
using Somersault.Engine;

namespace Somersault.Game.Scenes.Gym;

/// <summary>The gym's seven set pieces in level order, spaced along the hall; backflips travel toward −Z.</summary>
internal static class GymSetPieces
{
    private const float MatHeight = 0.06f;

    public static readonly GymSetPiece[] All =
    [
        new(1, 0f, MatHeight, 0.2f, MatHeight, [0.35f, 0.35f, 0.35f, 0.35f, 0.35f], (w, s) =>
        {
            GymProps.Mat(w, "TakeOffMat1", s with { Y = 0f }, new Vector2(1.4f, 1.4f), MatHeight);
            LandingMat(w, 1, s, 3.5f);
        }),
        new(2, -10f, 0.5f, 0.3f, MatHeight, [0.35f, 0.35f, 0.35f, 0.35f, 0.35f], (w, s) =>
        {
            GymProps.MatStack(w, "MatStack", s with { Y = 0f, Z = s.Z + 0.35f }, new Vector2(1.3f, 1.0f), s.Y, 3);
            LandingMat(w, 2, s, 3.5f);
        }),
        new(3, -20f, MatHeight, 0.2f, MatHeight, [0.35f, 0.35f, 0.35f, 0.35f, 0.35f], (w, s) =>
        {
            GymProps.Mat(w, "TakeOffMat3", s with { Y = 0f }, new Vector2(1.4f, 1.4f), MatHeight);
            LandingMat(w, 3, s, 3.5f);
        }),
        new(4, -30f, 1.3f, 0.4f, MatHeight, [0.35f, 0.35f, 0.35f, 0.35f, 0.35f], (w, s) =>
        {
            GymProps.VaultTable(w, "Vault", s with { Y = 0f, Z = s.Z + 0.4f }, s.Y);
            LandingMat(w, 4, s, 3.5f);
        }),
        new(5, -40f, 1.2f, 0.4f, MatHeight, [0.35f, 0.35f, 0.35f, 0.35f, 0.35f], (w, s) =>
        {
            GymProps.Beam(w, "Beam", s with { Y = 0f, Z = s.Z + 1.9f }, s.Y, 4.2f);
            LandingMat(w, 5, s, 3.5f);
        }),
        new(6, -50f, 2.4f, 0.4f, MatHeight, [0.35f, 0.35f, 0.35f, 0.35f, 0.35f], (w, s) =>
        {
            GymProps.Block(w, "Tower6", s with { Y = 0f, Z = s.Z + 0.5f }, new Vector3(1.2f, s.Y, 1.3f), GymLook.Platform);
            LandingMat(w, 6, s, 3.5f);
        }),
        new(7, -60f, 3.6f, 0.4f, MatHeight, [0.35f, 0.35f, 0.35f, 0.35f, 0.35f], (w, s) =>
        {
            GymProps.Block(w, "Tower7", s with { Y = 0f, Z = s.Z + 0.5f }, new Vector3(1.2f, s.Y, 1.3f), GymLook.Platform);
            LandingMat(w, 7, s, 3.5f);
        }),
    ];

    private static void LandingMat(World world, int level, Vector3 spot, float depth) =>
        GymProps.Mat(world, $"LandingMat{level}", new Vector3(0f, 0f, spot.Z - 0.15f - depth / 2f), new Vector2(2.2f, depth), MatHeight, GymLook.CrashMat);
}
