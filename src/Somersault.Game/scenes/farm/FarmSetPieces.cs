using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Farm;

/// <summary>
/// The farm's seven set pieces in level order along world −Z across the pasture: straw stacks, a wagon and barn lofts.
/// Every spot is low enough for the gainer's quick squat to land without a flip but the two lofts, where one flip is
/// the least. The zone lines sit where the sweeps of scripted jumps put clean landings (docs/tuning.md).
/// </summary>
internal static class FarmSetPieces
{
    private const float Spacing = 16f;

    public static readonly SetPiece[] All =
    [
        // 1: off a straw stack onto the threshing floor's boards ("Floor"): land on them
        Piece(1, 0.9f, FarmProps.DeckTop, [2.56f, 2.77f, 2.97f, 3.17f, 3.38f, 3.58f], (w, p) =>
        {
            FarmProps.BaleStack(w, p, "Stack1");
            FarmProps.Boards(w, p, "Floor", 2.4f, 3.75f, FarmLook.Plank);
            FarmProps.Fence(w, p, 4.9f);
        }),
        // 2: land without a tuck
        Piece(2, 1.2f, 0f, [2.67f, 2.88f, 3.08f, 3.29f, 3.50f, 3.72f], (w, p) =>
        {
            FarmProps.BaleStack(w, p, "Stack2");
            FarmProps.Fence(w, p, 5.0f);
        }),
        // 3: clear of the cow and the straw: land on the grass
        Piece(3, 1.5f, 0f, [2.75f, 2.96f, 3.16f, 3.37f, 3.57f, 3.78f], (w, p) =>
        {
            FarmProps.BaleStack(w, p, "Stack3");
            FarmProps.Cow(w, p, 4.6f);
            FarmProps.HayBale(w, p.At(new Vector3(-1.6f, -p.Height, -3.2f)), p.Size(new Vector3(0.8f, 0.5f, 1.1f)));
        }),
        // 4: onto a hay wagon's bed ("Platform") under the target
        Piece(4, 2.4f, FarmProps.DeckTop, [2.96f, 3.16f, 3.37f, 3.57f, 3.77f, 3.98f], (w, p) =>
        {
            FarmProps.BaleStack(w, p, "Stack4");
            FarmProps.HayWagon(w, p, 2.8f, 4.15f);
            FarmProps.Fence(w, p, 5.3f);
        }),
        // 5: out of a barn's hayloft door over the loft landing ("Platform"): land on it, or clear it to the zones
        Piece(5, 10.2f, 0f, [4.65f, 4.85f, 5.05f, 5.25f, 5.45f, 5.65f], (w, p) =>
        {
            FarmProps.Hayloft(w, p, "Loft5");
            FarmProps.LoftLanding(w, p, 3.85f, 4.5f, 0.5f);
            FarmProps.Fence(w, p, 6.8f);
        }),
        // 6: off a straw stack onto the farm track ("Road") under the target
        Piece(6, 1.8f, FarmProps.DeckTop, [2.85f, 3.06f, 3.26f, 3.47f, 3.67f, 3.88f], (w, p) =>
        {
            FarmProps.BaleStack(w, p, "Stack6");
            FarmProps.Boards(w, p, "Road", 2.0f, 4.6f, FarmLook.Gravel);
            FarmProps.Fence(w, p, 5.4f);
        }),
        // 7: the high loft of the big barn, for the full-stage run only: 16 m give four flips a window a player can hit
        Piece(7, 16f, 0f, [4.94f, 5.23f, 5.51f, 5.79f, 6.07f, 6.36f], (w, p) =>
        {
            FarmProps.Hayloft(w, p, "Loft7");
            FarmProps.Fence(w, p, 7.0f);
        }),
    ];

    /// <summary>
    /// A spot <paramref name="height"/> above the grass whose target lies on a surface <paramref name="landing"/> above
    /// the grass; the spots follow world −Z.
    /// </summary>
    private static SetPiece Piece(int level, float height, float landing, float[] lines, Action<World, SetPiece> build)
    {
        var spot = new Vector3(0f, FarmProps.Ground + height, -Spacing * (level - 1));
        return new SetPiece(level, spot, height, landing - height, lines, build);
    }
}
