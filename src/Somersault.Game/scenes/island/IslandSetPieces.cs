using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Island;

/// <summary>
/// The island's seven set pieces in level order along the beach (world −Z): piers, hut porches and rocks over the
/// sand and the shallows, and the limestone cliff at the end. Level 4 is turned across world forward, toward the sea
/// (landing past its lines counts as on an obstacle); the others face world forward. The spots stay low until the
/// cliff: only a short drop lets a jump come down without a flip. The zone lines sit where the sweeps of scripted
/// jumps put clean landings (docs/tuning.md).
/// </summary>
internal static class IslandSetPieces
{
    private const float Spacing = 16f;

    public static readonly SetPiece[] All =
    [
        // 1: off the end of the pier into a longtail boat in the shallows, without a flip
        Piece(1, 0.9f, [2.35f, 2.54f, 2.74f, 2.94f, 3.13f, 3.33f], (w, p) =>
        {
            IslandProps.Pier(w, p, 4f);
            IslandProps.Shallows(w, p, 0.2f, 6.4f);
            IslandProps.Longtail(w, p, 2.3f, 3.9f, 0.4f);
            IslandProps.PalmInTheWay(w, p, 6.0f);
        }),
        // 2: off a hut's porch onto the sand, a flip in the switched stance
        Piece(2, 1.1f, [2.58f, 2.78f, 2.99f, 3.20f, 3.41f, 3.62f], (w, p) =>
        {
            IslandProps.Hut(w, p, "Hut2");
            IslandProps.PalmInTheWay(w, p, 6.2f);
        }),
        // 3: off a higher porch into the shallows: a fall in the water still counts as on it
        Piece(3, 1.3f, [2.68f, 2.89f, 3.11f, 3.32f, 3.54f, 3.75f], (w, p) =>
        {
            IslandProps.Hut(w, p, "Hut3");
            IslandProps.Shallows(w, p, 0.2f, 7f);
            IslandProps.PalmInTheWay(w, p, 6.4f);
        }),
        // 4: off a rock toward the sea, across the beach: land past the lines in the shallows, or on a boat
        Piece(4, 1.5f, [2.75f, 2.96f, 3.17f, 3.38f, 3.59f, 3.81f], (w, p) =>
        {
            IslandProps.Rock(w, p, "Rock4");
            IslandProps.Shallows(w, p, 3.91f, 8f, 5f);
        }, x: -4f, heading: -90f),
        // 5: off the jetty over a longtail boat pulled up on the sand ("Boat"): land on it, not in the zones beyond
        Piece(5, 1.7f, [3.05f, 3.22f, 3.39f, 3.56f, 3.73f, 3.90f], (w, p) =>
        {
            IslandProps.Pier(w, p, 5f);
            IslandProps.Longtail(w, p, 1.7f, 2.95f, 0.45f);
            IslandProps.PalmInTheWay(w, p, 6.6f);
        }),
        // 6: off a rock on the point onto the sand: one flip
        Piece(6, 1.8f, [2.89f, 3.09f, 3.28f, 3.48f, 3.68f, 3.87f], (w, p) =>
        {
            IslandProps.Rock(w, p, "Rock6");
            IslandProps.PalmInTheWay(w, p, 6.6f);
        }),
        // 7: the top of the limestone cliff over the beach, the highest spot: four flips and more
        Piece(7, 14f, [4.75f, 5.00f, 5.25f, 5.50f, 5.75f, 6.01f], (w, p) =>
        {
            IslandProps.Rock(w, p, "Cliff7", 6f, 8f);
            IslandProps.PalmInTheWay(w, p, 8.4f);
        }),
    ];

    /// <summary>A spot <paramref name="height"/> above the beach; the spots follow the beach along world −Z unless given a place of their own.</summary>
    private static SetPiece Piece(int level, float height, float[] lines, Action<World, SetPiece> build, float x = 0f, float heading = 0f)
    {
        var spot = new Vector3(x, IslandProps.Beach + height, -Spacing * (level - 1));
        return new SetPiece(level, spot, height, -height, lines, build) { Heading = heading };
    }
}
