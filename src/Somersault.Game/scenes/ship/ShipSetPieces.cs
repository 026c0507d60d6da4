using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Ship;

/// <summary>
/// The ship's seven set pieces in level order, aft along the main deck (world −Z), each a spot on the ship's gear
/// above the deck or a container row. The zone lines sit where the sweeps of scripted jumps put clean landings
/// (docs/tuning.md).
/// </summary>
internal static class ShipSetPieces
{
    private const float Spacing = 16f;

    /// <summary>The boat deck of the bridge house, where the lifeboats hang, above the main deck.</summary>
    private const float BoatDeck = 7.8f;

    public static readonly SetPiece[] All =
    [
        // 1: off a hatch coaming onto the deck: land without a flip
        Piece(1, ShipProps.DeckTop, 0.5f, [2.49f, 2.69f, 2.88f, 3.08f, 3.27f, 3.47f], (w, p) =>
        {
            ShipProps.Stand(w, p, "Coaming1", ShipLook.Hatch);
            ShipProps.Railing(w, p, 6.0f);
        }),
        // 2: off a winch house over a lifeboat ("Boat"): land on it, or clear it to the zones
        Piece(2, ShipProps.DeckTop, 1.0f, [2.95f, 3.11f, 3.27f, 3.43f, 3.59f, 3.75f], (w, p) =>
        {
            ShipProps.Stand(w, p, "Winch2", ShipLook.Steel);
            ShipProps.Lifeboat(w, p, 1.9f, 3.1f, 0.5f);
            ShipProps.Railing(w, p, 6.2f);
        }),
        // 3: off a hatch cover, high enough for two flips in either stance
        Piece(3, ShipProps.DeckTop, 1.8f, [2.89f, 3.09f, 3.28f, 3.48f, 3.68f, 3.87f], (w, p) =>
        {
            ShipProps.Stand(w, p, "Hatch3", ShipLook.Hatch);
            ShipProps.Railing(w, p, 6.4f);
        }),
        // 4: off the top of a container stack, two high: three flips
        Piece(4, ShipProps.DeckTop, 2f * ShipProps.ContainerHeight, [3.52f, 3.75f, 3.97f, 4.20f, 4.43f, 4.66f], (w, p) =>
        {
            ShipProps.ContainerStand(w, p, "Stack4", 2, 1);
            ShipProps.Railing(w, p, 7.0f);
        }),
        // 5: off the bridge wing onto a row of containers ("Container"): a crash up there still counts as on it
        Piece(5, ShipProps.ContainerHeight, 5.2f, [3.52f, 3.74f, 3.97f, 4.20f, 4.43f, 4.66f], (w, p) =>
        {
            ShipProps.Stand(w, p, "Wing5", ShipLook.Paint, down: p.Spot.Y - ShipProps.DeckTop);
            ShipProps.Container(w, p, 0.3f, 12.3f, 0, ground: ShipProps.DeckTop);
        }),
        // 6: off the bridge front onto the boat deck below it, with a lifeboat ("Boat") on it: land there, or in a
        // zone, without a flip; only a short drop lets a jump come down before the figure has turned over
        Piece(6, BoatDeck, 1.8f, [2.85f, 3.06f, 3.27f, 3.47f, 3.68f, 3.88f], (w, p) =>
        {
            ShipProps.Stand(w, p, "BridgeFront6", ShipLook.Paint, down: p.Spot.Y - ShipProps.DeckTop);
            ShipProps.BoatDeck(w, p, 0.2f, 6.6f);
            ShipProps.Lifeboat(w, p, 1.9f, 2.75f, 0.5f);
            ShipProps.Railing(w, p, 6.2f);
        }),
        // 7: the radar platform on the mast, the highest spot
        Piece(7, ShipProps.DeckTop, 11f, [4.40f, 4.65f, 4.90f, 5.14f, 5.39f, 5.64f], (w, p) =>
        {
            ShipProps.Stand(w, p, "Mast7", ShipLook.Paint, 1.0f);
            ShipProps.Railing(w, p, 7.6f);
        }),
    ];

    /// <summary>A spot <paramref name="height"/> above its landing <paramref name="ground"/>, aft along the deck level by level.</summary>
    private static SetPiece Piece(int level, float ground, float height, float[] lines, Action<World, SetPiece> build)
    {
        var spot = new Vector3(0f, ground + height, -Spacing * (level - 1));
        return new SetPiece(level, spot, height, -height, lines, build);
    }
}
