using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.House;

/// <summary>
/// The funhouse's seven set pieces in level order along the boardwalk (world −Z), each a striped tower above it. Level 2
/// is turned across world forward (its zone lines lie across it, and landing short of the first line is its
/// challenge); the others face world forward. The zone lines sit where the sweeps of scripted jumps put clean landings
/// (docs/tuning.md).
/// </summary>
internal static class HouseSetPieces
{
    private const float Spacing = 16f;

    public static readonly SetPiece[] All =
    [
        // 1: off a low podium, lava past the target: land past the last line
        Piece(1, 0.6f, [2.42f, 2.61f, 2.80f, 2.99f, 3.18f, 3.38f], (w, p) =>
        {
            HouseProps.Tower(w, p, "Podium1", HouseLook.Teal, HouseLook.White);
            HouseProps.Ground(w, p, "Boards1", 3.38f, HouseLook.Boardwalk);
            HouseProps.LavaPool(w, p, 3.38f, 6.5f);
        }),
        // 2: off a drum, across the boardwalk: land short of the first line
        Piece(2, 1.0f, [2.65f, 2.85f, 3.05f, 3.25f, 3.45f, 3.65f], (w, p) =>
        {
            HouseProps.Tower(w, p, "Drum2", HouseLook.Purple, HouseLook.Yellow);
            HouseProps.Ground(w, p, "Boards2", 6.2f, HouseLook.Boardwalk);
        }, x: -1f, z: 12f, heading: -90f),
        // 3: off the slide tower, air enough to tuck five times
        Piece(3, 2.4f, [2.96f, 3.16f, 3.36f, 3.57f, 3.77f, 3.97f], (w, p) =>
        {
            HouseProps.Tower(w, p, "SlideTop3", HouseLook.Blue, HouseLook.White);
            HouseProps.Ground(w, p, "Boards3", 6.6f, HouseLook.Boardwalk);
        }),
        // 4: off a higher tower: three flips
        Piece(4, 2.8f, [3.01f, 3.23f, 3.44f, 3.66f, 3.87f, 4.09f], (w, p) =>
        {
            HouseProps.Tower(w, p, "Tower4", HouseLook.Red, HouseLook.White);
            HouseProps.Ground(w, p, "Boards4", 6.8f, HouseLook.Boardwalk);
        }),
        // 5: off the balcony over the red room: land on its floor
        Piece(5, 3.2f, [3.12f, 3.33f, 3.54f, 3.75f, 3.97f, 4.18f], (w, p) =>
        {
            HouseProps.Tower(w, p, "Balcony5", HouseLook.Yellow, HouseLook.Red);
            HouseProps.RedRoom(w, p, 6.4f);
            HouseProps.Steps(w, p, 6.6f);
        }),
        // 6: off the top of the helter-skelter, high enough for four flips
        Piece(6, 10f, [4.24f, 4.47f, 4.70f, 4.94f, 5.17f, 5.41f], (w, p) =>
        {
            HouseProps.Tower(w, p, "HelterSkelter6", HouseLook.Pink, HouseLook.White);
            HouseProps.Ground(w, p, "Boards6", 7.4f, HouseLook.Boardwalk);
        }),
        // 7: the drop tower, the highest spot
        Piece(7, 11f, [4.37f, 4.61f, 4.85f, 5.10f, 5.34f, 5.58f], (w, p) =>
        {
            HouseProps.Tower(w, p, "DropTower7", HouseLook.Purple, HouseLook.Yellow);
            HouseProps.Ground(w, p, "Boards7", 7.6f, HouseLook.Boardwalk);
        }),
    ];

    /// <summary>A spot <paramref name="height"/> above the boardwalk, the set pieces one after another along world −Z unless given a place of their own.</summary>
    private static SetPiece Piece(int level, float height, float[] lines, Action<World, SetPiece> build, float? x = null, float? z = null, float heading = 0f)
    {
        var spot = new Vector3(x ?? 0f, height, z ?? 8f - Spacing * (level - 1));
        return new SetPiece(level, spot, height, -height, lines, build) { Heading = heading };
    }
}
