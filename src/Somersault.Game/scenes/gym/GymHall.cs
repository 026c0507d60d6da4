/*
 * Builds the fixed shell of the gym and its wall decoration into a world. GymStage hands Build to
 * the stage definition, and Build calls Dressing last. Both place things from the shared wall and
 * end constants, so moving one of those shifts the floor, walls, windows and dressing together.
 * The floor and the three walls are solid; the details added here are not.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Gym;

/// <summary>
/// The hall: a long wooden floor along world Z, a tall back wall behind the jumps (the camera stands on the open
/// side, +X), end walls, windows and painted court lines.
/// </summary>
internal static class GymHall
{
    public const float BackWallX = -4f;
    public const float NearZ = 12f;
    public const float FarZ = -80f;
    private const float WallHeight = 9f;

    public static void Build(World world)
    {
        // The hall is 92 m long with its middle at z = -34; every full-length block is centred
        // there.
        var length = NearZ - FarZ;
        var middle = (NearZ + FarZ) / 2f;
        // A block is placed by the middle of its bottom face, so starting at -1 with a height of 1
        // puts the floor's top at y = 0, the level the set pieces build on.
        StageProps.Block(world, "GymFloor", new Vector3(0f, -1f, middle), new Vector3(24f, 1f, length), GymLook.Floor);
        StageProps.Block(world, "BackWall", new Vector3(BackWallX - 0.25f, 0f, middle), new Vector3(0.5f, WallHeight, length), GymLook.Wall);
        StageProps.Block(world, "BackWallPanel", new Vector3(BackWallX + 0.005f, 0f, middle), new Vector3(0.02f, 1.4f, length), GymLook.WallLower, solid: false);
        StageProps.Block(world, "NearWall", new Vector3(4f, 0f, NearZ + 0.25f), new Vector3(16f, WallHeight, 0.5f), GymLook.Wall);
        StageProps.Block(world, "FarWall", new Vector3(4f, 0f, FarZ - 0.25f), new Vector3(16f, WallHeight, 0.5f), GymLook.Wall);

        // Runs from z = 8 down to -76 in steps of 6, which gives 15 windows. The pane sits 1 cm in
        // front of its frame, so the two faces don't coincide, and is 0.2 m smaller each way,
        // leaving a 0.1 m border.
        for (var z = NearZ - 4f; z > FarZ + 2f; z -= 6f)
        {
            StageProps.Block(world, "WindowFrame", new Vector3(BackWallX + 0.01f, 5.2f, z), new Vector3(0.02f, 2.4f, 3.4f), GymLook.WindowFrame, solid: false);
            StageProps.Block(world, "Window", new Vector3(BackWallX + 0.02f, 5.3f, z), new Vector3(0.02f, 2.2f, 3.2f), GymLook.Window, solid: false);
        }
        for (var x = -3f; x <= 9f; x += 6f)
        {
            StageProps.Block(world, "CourtLine", new Vector3(x, 0f, middle), new Vector3(0.06f, 0.003f, length - 2f), GymLook.FloorLine, solid: false);
        }
        Dressing(world);
    }

    /// <summary>Wall bars, benches and banners along the back wall, between and behind the set pieces.</summary>
    private static void Dressing(World world)
    {
        // Seven rounds, 10 m apart, match the set pieces' spacing in GymSetPieces; change both
        // together. For the spot at z = -10, the wall bars are centred at -12.6 and the bench and
        // banner at -16.8.
        for (var i = 0; i < 7; i++)
        {
            var z = -10f * i;
            GymProps.WallBars(world, $"WallBars{i + 1}", BackWallX, z - 2.6f, 2.7f, 3.2f);
            StageProps.Block(world, $"Bench{i + 1}", new Vector3(BackWallX + 0.45f, 0.35f, z - 6.8f), new Vector3(0.3f, 0.06f, 2.6f), GymLook.Wood, solid: false);
            StageProps.Block(world, $"BenchLegs{i + 1}", new Vector3(BackWallX + 0.45f, 0f, z - 6.8f), new Vector3(0.22f, 0.35f, 2.3f), GymLook.WoodDark, solid: false);
            var banner = i % 3 == 0 ? GymLook.Mat : i % 3 == 1 ? GymLook.Leather : GymLook.Platform;
            StageProps.Block(world, $"Banner{i + 1}", new Vector3(BackWallX + 0.02f, 3.9f, z - 6.8f), new Vector3(0.02f, 0.5f, 2.8f), banner, solid: false);
        }
    }
}
