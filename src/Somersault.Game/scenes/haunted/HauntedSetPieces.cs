using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Haunted;

/// <summary>
/// The haunted house's seven set pieces in level order along the manor's front (world −Z): a crypt step over a tomb,
/// a window over the balcony, the garden wall over the pumpkins, the porch roof over the graves, a tower window over
/// the east balcony, a tomb on the lawn and the bell tower. The flipless levels (1, 2 and 6) stay short drops. The zone
/// lines sit where the sweeps of scripted jumps put clean landings (docs/tuning.md).
/// </summary>
internal static class HauntedSetPieces
{
    private const float Spacing = 16f;
    private const float SlabTop = 0.25f;
    private const float BalconyFloor = 3.2f;

    public static readonly SetPiece[] All =
    [
        // 1: off a crypt step onto a tomb slab ("Grave"), without a flip
        Piece(1, SlabTop, 0.6f, [2.52f, 2.72f, 2.91f, 3.11f, 3.30f, 3.50f], (w, p) =>
        {
            HauntedProps.Stand(w, p, "CryptStep", HauntedLook.StoneDark, down: p.Spot.Y - HauntedProps.Lawn);
            HauntedProps.Grave(w, p, 0.3f, 5.2f);
            HauntedProps.GraveyardFence(w, p, 5.6f);
        }),
        // 2: off the second-floor window sill ("2ndWindow") onto the balcony ("Balcony"), without a flip
        Piece(2, BalconyFloor, 1.4f, [2.77f, 2.97f, 3.17f, 3.37f, 3.57f, 3.77f], (w, p) =>
        {
            HauntedProps.Stand(w, p, "2ndWindow", HauntedLook.Stone, 1.4f, 0.6f);
            HauntedProps.Balcony(w, p, 0.25f, 6.0f);
        }),
        // 3: off the garden wall over a row of pumpkins ("Pumpkin"): land on them, not in the zones beyond
        Piece(3, HauntedProps.Lawn, 2.4f, [2.90f, 3.12f, 3.33f, 3.54f, 3.76f, 3.97f], (w, p) =>
        {
            HauntedProps.Stand(w, p, "GardenWall", HauntedLook.StoneDark, 1.4f, 2.4f);
            HauntedProps.Pumpkins(w, p, 1.8f, 2.85f);
            HauntedProps.GraveyardFence(w, p, 6.6f);
        }),
        // 4: off the porch roof onto the graves: a fall on them still counts as on them
        Piece(4, SlabTop, 4.25f, [3.34f, 3.56f, 3.78f, 4.01f, 4.23f, 4.46f], (w, p) =>
        {
            HauntedProps.Stand(w, p, "PorchRoof", HauntedLook.Roof, 2f, 3f, down: p.Spot.Y - HauntedProps.Lawn);
            HauntedProps.Grave(w, p, 0.3f, 7.4f, 2.2f);
        }),
        // 5: off a tower window onto the east balcony
        Piece(5, BalconyFloor, 2.6f, [3.00f, 3.22f, 3.43f, 3.65f, 3.86f, 4.08f], (w, p) =>
        {
            HauntedProps.Stand(w, p, "TowerWindow", HauntedLook.Stone, 1.4f, 0.8f, down: p.Spot.Y - HauntedProps.Lawn);
            HauntedProps.Balcony(w, p, 0.25f, 6.8f);
        }),
        // 6: off a tomb onto the lawn, without a flip
        Piece(6, HauntedProps.Lawn, 1.2f, [2.65f, 2.87f, 3.08f, 3.30f, 3.51f, 3.73f], (w, p) =>
        {
            HauntedProps.Stand(w, p, "Tomb6", HauntedLook.Stone, 1.6f, 2.2f);
            HauntedProps.GraveyardFence(w, p, 6.2f);
        }),
        // 7: the bell tower, the highest spot: five flips and more
        Piece(7, HauntedProps.Lawn, 22f, [5.49f, 5.80f, 6.11f, 6.42f, 6.72f, 7.03f], (w, p) =>
        {
            HauntedProps.Stand(w, p, "BellTower", HauntedLook.StoneDark, 4f, 4f);
            HauntedProps.GraveyardFence(w, p, 10f);
        }),
    ];

    /// <summary>A spot <paramref name="height"/> above its landing <paramref name="ground"/>, along the manor's front level by level.</summary>
    private static SetPiece Piece(int level, float ground, float height, float[] lines, Action<World, SetPiece> build)
    {
        var spot = new Vector3(0f, ground + height, -Spacing * (level - 1));
        return new SetPiece(level, spot, height, -height, lines, build);
    }
}
