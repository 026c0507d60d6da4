using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Mountains;

/// <summary>
/// The mountains' seven set pieces in level order, terraces climbing the range along world −Z, each a crag above a
/// meadow. Level 1 is turned across world forward (its zone lines lie across it, and landing short of the first line
/// is its challenge); the others face world forward. The zone lines sit where the sweeps of scripted jumps put clean
/// landings (docs/tuning.md).
/// </summary>
internal static class MountainSetPieces
{
    private const float Spacing = 16f;
    private const float Climb = 2f;

    public static readonly SetPiece[] All =
    [
        // 1: off a boulder by the trail, across the slope: land short of the first line
        Piece(1, 0.35f, [2.45f, 2.65f, 2.85f, 3.04f, 3.24f, 3.44f], (w, p) =>
        {
            MountainProps.Crag(w, p, "Boulder1");
            MountainProps.Meadow(w, p, "Meadow1", 6.2f);
            MountainProps.Fence(w, p, 5.6f);
        }, x: -1f, z: 10f, heading: -90f),
        // 2: off a rock step, high enough for two flips
        Piece(2, 0.9f, [2.58f, 2.79f, 2.99f, 3.20f, 3.41f, 3.62f], (w, p) =>
        {
            MountainProps.Crag(w, p, "Step2");
            MountainProps.Meadow(w, p, "Meadow2", 6.4f);
            MountainProps.Fence(w, p, 5.8f);
        }),
        // 3: off a ledge, air enough to tuck three times
        Piece(3, 1.5f, [2.76f, 2.97f, 3.18f, 3.39f, 3.60f, 3.82f], (w, p) =>
        {
            MountainProps.Crag(w, p, "Ledge3");
            MountainProps.Meadow(w, p, "Meadow3", 6.6f);
            MountainProps.Fence(w, p, 6.0f);
            MountainProps.Pole(w, p, 1.45f, 1.4f);
        }),
        // 4: off a high crag with the lines along the slope: land past the last line
        Piece(4, 2.4f, [2.96f, 3.17f, 3.38f, 3.59f, 3.80f, 4.02f], (w, p) =>
        {
            MountainProps.Crag(w, p, "Crag4");
            MountainProps.Meadow(w, p, "Meadow4", 7.2f);
            MountainProps.Fence(w, p, 6.6f);
        }),
        // 5: off a cliff, time enough to wait out the two-second countdown before the tuck; a boulder waits for short landings
        Piece(5, 9.5f, [4.22f, 4.46f, 4.71f, 4.95f, 5.19f, 5.44f], (w, p) =>
        {
            MountainProps.Crag(w, p, "Outcrop5");
            MountainProps.Meadow(w, p, "Meadow5", 7.0f);
            MountainProps.Boulder(w, p, 1.4f, 2.0f, 0.4f);
            MountainProps.Fence(w, p, 6.4f);
        }),
        // 6: off a higher cliff over a lookout deck ("Platform"): land on it, or clear it to the zones
        Piece(6, 10.2f, [4.65f, 4.85f, 5.05f, 5.25f, 5.45f, 5.65f], (w, p) =>
        {
            MountainProps.Crag(w, p, "Cliff6");
            MountainProps.Meadow(w, p, "Meadow6", 7.4f);
            MountainProps.Deck(w, p, 3.85f, 4.5f, 0.5f);
            MountainProps.Fence(w, p, 6.8f);
        }),
        // 7: the summit rock, the highest spot: three flips and more
        Piece(7, 11.5f, [4.42f, 4.68f, 4.94f, 5.20f, 5.46f, 5.72f], (w, p) =>
        {
            MountainProps.Crag(w, p, "Summit7");
            MountainProps.Meadow(w, p, "Meadow7", 7.6f);
            MountainProps.Fence(w, p, 7.0f);
        }),
    ];

    /// <summary>
    /// A spot <paramref name="height"/> above its meadow; the meadows climb the range level by level, the spots follow
    /// world −Z unless given a place of their own.
    /// </summary>
    private static SetPiece Piece(int level, float height, float[] lines, Action<World, SetPiece> build, float? x = null, float? z = null, float heading = 0f)
    {
        var meadow = Climb * (level - 1);
        var spot = new Vector3(x ?? 0f, meadow + height, z ?? -Spacing * (level - 1));
        return new SetPiece(level, spot, height, -height, lines, build) { Heading = heading };
    }
}
