using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Winter;

/// <summary>
/// The snow island's seven set pieces in level order along world −Z over its shore, rising from a step of ice blocks
/// to an ice cliff of 11.5 m: a wall of ice blocks to touch, a frozen pond to land on, three flips, an igloo to crash
/// into and a snowdrift to lie still in. The zone lines sit where the sweeps of scripted jumps put clean landings
/// (docs/tuning.md).
/// </summary>
internal static class WinterSetPieces
{
    private const float Spacing = 16f;

    public static readonly SetPiece[] All =
    [
        // 1: off a step of ice blocks, land without a tuck; penguins watch from the side
        Piece(1, 1.2f, 0f, [2.65f, 2.87f, 3.08f, 3.30f, 3.51f, 3.73f], (w, p) =>
        {
            WinterProps.IcePillar(w, p, "IceStep1");
            Colony(w, p, 3.2f);
        }),
        // 2: a wall of ice blocks past the target: touch it, landing or not
        Piece(2, 1.5f, 0f, [2.75f, 2.97f, 3.18f, 3.39f, 3.60f, 3.82f], (w, p) =>
        {
            WinterProps.IcePillar(w, p, "IceStep2");
            WinterProps.IceWall(w, p, 4.1f, 1.0f);
        }),
        // 3: onto the frozen pond ("Platform") under the target
        Piece(3, 1.8f, WinterProps.SheetTop, [2.84f, 3.05f, 3.25f, 3.46f, 3.66f, 3.87f], (w, p) =>
        {
            WinterProps.IcePillar(w, p, "IceStep3");
            WinterProps.IceSheet(w, p, 2.45f, 4.25f);
        }),
        // 4: three flips off the ice tower
        Piece(4, 2.4f, 0f, [2.96f, 3.16f, 3.37f, 3.57f, 3.77f, 3.98f], (w, p) =>
        {
            WinterProps.IcePillar(w, p, "IceTower4");
            WinterProps.Pine(w, p.At(new Vector3(-2.6f, -p.Height, -2.2f)), 4.5f, 1.1f);
        }),
        // 5: off the glacier's edge, an igloo past the target: crash into it
        Piece(5, 4.25f, 0f, [3.34f, 3.56f, 3.78f, 4.01f, 4.23f, 4.46f], (w, p) =>
        {
            WinterProps.IcePillar(w, p, "Glacier5");
            WinterProps.Igloo(w, p.At(new Vector3(0f, -p.Height, -5.6f)), 1.1f, solid: true);
        }),
        // 6: off the ice shelf, a deep snowdrift past the target: a figure that lies still there has crashed on it
        Piece(6, 6.0f, 0f, [3.70f, 3.90f, 4.11f, 4.32f, 4.53f, 4.74f], (w, p) =>
        {
            WinterProps.IcePillar(w, p, "IceShelf6");
            WinterProps.Snowdrift(w, p, 5.3f, 7.2f, 0.8f);
        }),
        // 7: the ice cliff, for the full-stage run only
        Piece(7, 11.5f, 0f, [4.38f, 4.63f, 4.88f, 5.14f, 5.39f, 5.65f], (w, p) =>
        {
            WinterProps.IcePillar(w, p, "IceCliff7");
            WinterProps.Flag(w, p.At(new Vector3(-0.9f, 0f, 0.3f)), 0.4f);
        }),
    ];

    /// <summary>A few penguins on the snow beside the landing, clear of the figure's way.</summary>
    private static void Colony(World world, SetPiece piece, float behind)
    {
        for (var i = 0; i < 4; i++)
        {
            var foot = piece.At(new Vector3(-2.2f - 0.6f * (i % 2), 0f, -behind + 0.7f * i)) with { Y = WinterProps.Ground };
            WinterProps.Penguin(world, foot, 60f + 25f * i, i * 1.7f);
        }
    }

    /// <summary>
    /// A spot <paramref name="height"/> above the snow whose target lies on a surface <paramref name="landing"/> above
    /// the snow; the spots follow world −Z.
    /// </summary>
    private static SetPiece Piece(int level, float height, float landing, float[] lines, Action<World, SetPiece> build)
    {
        var spot = new Vector3(0f, WinterProps.Ground + height, -Spacing * (level - 1));
        return new SetPiece(level, spot, height, landing - height, lines, build);
    }
}
