using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Space;

/// <summary>
/// The moon base's seven set pieces in level order along world −Z: gantries over the dust, service towers beside their
/// rockets, and one launch tower of 46 metres, from which the figure's slow untucked spin turns it over once and lands
/// it. The zone lines sit where the sweeps of scripted jumps put clean landings (docs/tuning.md).
/// </summary>
internal static class SpaceSetPieces
{
    private const float Spacing = 16f;

    private static readonly SetPiece LaunchTop =
        Piece(6, 46.5f, 0f, [7.28f, 7.68f, 8.09f, 8.49f, 8.89f, 9.3f], (w, p) => LaunchTower(w, p, "Tower6"));

    /// <summary>
    /// A 2 m deck behind the launch tower, for the full-stage run: no jump off the tower's top lands without a flip, while
    /// the gainer's quick squat lands unturned off this one as off level 3's gantry. The tower still stands over it.
    /// </summary>
    private static readonly SetPiece ServiceDeck = new(
        6, LaunchTop.Spot with { Y = SpaceProps.Ground + 2.0f, Z = LaunchTop.Spot.Z - 2.0f }, 2.0f, -2.0f,
        [2.88f, 3.08f, 3.29f, 3.49f, 3.69f, 3.90f], (w, p) =>
        {
            LaunchTower(w, LaunchTop, "Tower6");
            SpaceProps.Gantry(w, p, "ServiceDeck6");
        });

    public static readonly SetPiece[] All =
    [
        // 1: off a low gantry onto the hangar's window: land on the glass in a zone
        Piece(1, 0.9f, SpaceProps.WindowTop, [2.56f, 2.77f, 2.97f, 3.17f, 3.38f, 3.58f], (w, p) =>
        {
            SpaceProps.Gantry(w, p, "Gantry1");
            SpaceProps.HangarWindow(w, p, 2.4f, 3.75f);
        }),
        // 2: land without a tuck
        Piece(2, 1.2f, 0f, [2.67f, 2.88f, 3.08f, 3.29f, 3.50f, 3.72f], (w, p) => SpaceProps.Gantry(w, p, "Gantry2")),
        // 3: into the red zone without a flip: 2 m is the drop at which the gainer's quick squat comes down clean over the
        // widest range of squats (0.05 to 0.10 s), and the zones lie a little further out, where it lands
        Piece(3, 2.0f, 0f, [2.95f, 3.16f, 3.36f, 3.57f, 3.77f, 3.98f], (w, p) => SpaceProps.Gantry(w, p, "Gantry3")),
        // 4: a radio mast stands past the target: crash on it
        Piece(4, 2.4f, 0f, [2.96f, 3.16f, 3.37f, 3.57f, 3.77f, 3.98f], (w, p) =>
        {
            SpaceProps.Gantry(w, p, "Gantry4");
            SpaceProps.Antenna(w, p, 4.3f, 1.6f);
        }),
        // 5: off the service tower of a rocket, over a landing pad ("Platform"): land on it, or clear it to the zones
        Piece(5, 10.2f, 0f, [4.65f, 4.85f, 5.05f, 5.25f, 5.45f, 5.65f], (w, p) =>
        {
            LaunchTower(w, p, "Tower5");
            SpaceProps.LandingPad(w, p, 3.85f, 4.5f, 0.5f);
        }),
        // 6: the launch tower, 46 metres: the slow spin of a jump without a tuck turns the figure once on the way down;
        // the full-stage run, whose second challenge asks for no flip at all, jumps from the service deck at its foot
        LaunchTop with { InFullStageRun = ServiceDeck },
        // 7: the upper deck of a service tower, for the full-stage run only
        Piece(7, 11.5f, 0f, [4.42f, 4.68f, 4.94f, 5.20f, 5.46f, 5.72f], (w, p) => LaunchTower(w, p, "Tower7")),
    ];

    /// <summary>A tall gantry with its rocket standing behind it, on the side away from the camera.</summary>
    private static void LaunchTower(World world, SetPiece piece, string name)
    {
        SpaceProps.Gantry(world, piece, name);
        SpaceProps.Rocket(world, piece.At(new Vector3(-12f, -piece.Height, 3f)), piece.Height * 0.75f);
    }

    /// <summary>
    /// A spot <paramref name="height"/> above the dust whose target lies on a surface <paramref name="landing"/> above
    /// the dust; the spots follow world −Z.
    /// </summary>
    private static SetPiece Piece(int level, float height, float landing, float[] lines, Action<World, SetPiece> build)
    {
        var spot = new Vector3(0f, SpaceProps.Ground + height, -Spacing * (level - 1));
        return new SetPiece(level, spot, height, landing - height, lines, build);
    }
}
