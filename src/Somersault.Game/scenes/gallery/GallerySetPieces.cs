using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Gallery;

/// <summary>
/// The factory's seven set pieces in level order down the hall (world −Z): a crate stack, the end of a conveyor, a
/// loading dock over a container, then the tall steel of the hall, a hopper tower, a gantry over a catwalk, a crane
/// tower and the hall's tallest tower. The zone lines sit where the sweeps of scripted jumps put clean landings
/// (docs/tuning.md).
/// </summary>
internal static class GallerySetPieces
{
    private const float Spacing = 16f;

    /// <summary>The container under the third target, and how tall it stands on the floor.</summary>
    private const float ContainerTop = 2.4f;

    public static readonly SetPiece[] All =
    [
        // 1: off a crate stack: a jump the other way round, landed
        Piece(1, 0.6f, 0f, [2.52f, 2.73f, 2.93f, 3.13f, 3.33f, 3.54f], (w, p) =>
        {
            GalleryProps.Perch(w, p, "Crates1", GalleryLook.Crate, GalleryLook.CrateDark);
            GalleryProps.Slab(w, p, "Concrete1", 6.2f);
        }),
        // 2: off the end of a conveyor: the other way round again, into a zone
        Piece(2, 1.0f, 0f, [2.65f, 2.85f, 3.05f, 3.25f, 3.45f, 3.65f], (w, p) =>
        {
            GalleryProps.Perch(w, p, "ConveyorEnd2", GalleryLook.Steel, GalleryLook.Belt);
            GalleryProps.Slab(w, p, "Concrete2", 6.4f);
        }),
        // 3: off a loading dock onto the roof of a container ("Container") under the target: two flips up there
        Piece(3, 3.8f, ContainerTop, [2.77f, 2.96f, 3.16f, 3.35f, 3.54f, 3.74f], (w, p) =>
        {
            GalleryProps.Perch(w, p, "Dock3", GalleryLook.ConcreteDark, GalleryLook.Concrete);
            GalleryProps.Slab(w, p, "Concrete3", 7.0f);
            GalleryProps.Container(w, p, 2.2f, 4.5f, ContainerTop, GalleryLook.ContainerBlue);
        }),
        // 4: off a hopper tower, time enough to wait out the two-second countdown before the tuck
        Piece(4, 9.5f, 0f, [4.18f, 4.43f, 4.67f, 4.92f, 5.16f, 5.40f], (w, p) =>
        {
            GalleryProps.Tower(w, p, "Hopper4", GalleryLook.Steel);
            GalleryProps.Slab(w, p, "Concrete4", 7.4f);
        }),
        // 5: off a gantry over a catwalk ("Walkway") short of the target: come down on the catwalk and crash there
        Piece(5, 10.0f, 0f, [4.42f, 4.64f, 4.86f, 5.07f, 5.29f, 5.50f], (w, p) =>
        {
            GalleryProps.Tower(w, p, "Gantry5", GalleryLook.Rust);
            GalleryProps.Slab(w, p, "Concrete5", 7.6f);
            GalleryProps.Walkway(w, p, 1.8f, 4.3f, 0.9f);
        }),
        // 6: off a crane tower: stop the tuck before the countdown runs out
        Piece(6, 10.6f, 0f, [4.35f, 4.58f, 4.81f, 5.04f, 5.28f, 5.51f], (w, p) =>
        {
            GalleryProps.Tower(w, p, "CraneTower6", GalleryLook.Safety);
            GalleryProps.Slab(w, p, "Concrete6", 7.6f);
        }),
        // 7: the top of the hall's tallest tower, for the full-stage run only
        Piece(7, 11.5f, 0f, [4.40f, 4.66f, 4.92f, 5.19f, 5.45f, 5.72f], (w, p) =>
        {
            GalleryProps.Tower(w, p, "Stack7", GalleryLook.SteelDark);
            GalleryProps.Slab(w, p, "Concrete7", 7.8f);
        }),
    ];

    /// <summary>
    /// A spot <paramref name="height"/> above the floor whose target lies on a surface <paramref name="landing"/> above
    /// the floor; the spots follow world −Z.
    /// </summary>
    private static SetPiece Piece(int level, float height, float landing, float[] lines, Action<World, SetPiece> build)
    {
        var spot = new Vector3(0f, height, 8f - Spacing * (level - 1));
        return new SetPiece(level, spot, height, landing - height, lines, build);
    }
}
