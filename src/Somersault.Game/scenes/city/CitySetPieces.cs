using System.Numerics;
using Somersault.Engine;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.City;

/// <summary>
/// The city's seven set pieces in level order, along the pavement beside the street (world −Z), each a perch above
/// the street level: a loading dock, a bus shelter, a container stack, a fire escape and rooftops. The zone lines sit
/// where the sweeps of scripted jumps put clean landings (docs/tuning.md).
/// </summary>
internal static class CitySetPieces
{
    private const float Spacing = 14f;

    public static readonly SetPiece[] All =
    [
        // 1: off a loading dock, a street bin past the target: get the head into it
        Piece(1, 0.6f, [2.52f, 2.72f, 2.91f, 3.11f, 3.30f, 3.50f], (w, p) =>
        {
            CityProps.Perch(w, p, "Dock1", CityLook.ConcreteDark, CityLook.Concrete);
            CityProps.Ground(w, p, "Pavement1", 6f, CityLook.Pavement);
            CityProps.TrashBin(w, p, 3.75f, 4.65f, 0.9f);
        }),
        // 2: off a bus shelter onto the road
        Piece(2, 1.0f, [2.65f, 2.85f, 3.05f, 3.25f, 3.45f, 3.65f], (w, p) =>
        {
            CityProps.Perch(w, p, "Shelter2", CityLook.Glass, CityLook.Steel);
            CityProps.Ground(w, p, "Road", 6.2f, CityLook.AsphaltWorn);
            CityProps.Cones(w, p, 4.6f);
        }),
        // 3: off a container stack, a low container short of the target to land on
        Piece(3, 1.4f, [2.77f, 2.96f, 3.15f, 3.35f, 3.54f, 3.74f], (w, p) =>
        {
            CityProps.Perch(w, p, "Stack3", CityLook.ContainerBlue, CityLook.ContainerBlue);
            CityProps.Ground(w, p, "Pavement3", 6.4f, CityLook.Pavement);
            CityProps.Container(w, p, 1.95f, 2.6f, 0.45f, CityLook.ContainerRed);
        }),
        // 4: off a fire escape onto the balcony of the floor below
        Piece(4, 2.0f, [2.88f, 3.08f, 3.29f, 3.49f, 3.69f, 3.89f], (w, p) =>
        {
            CityProps.Perch(w, p, "FireEscape4", CityLook.Brick, CityLook.Steel);
            CityProps.Ground(w, p, "Balcony", 6.6f, CityLook.Stucco);
        }),
        // 5: off a shop roof into the street: not past the last line
        Piece(5, 2.6f, [2.99f, 3.20f, 3.41f, 3.62f, 3.82f, 4.03f], (w, p) =>
        {
            CityProps.Perch(w, p, "Shop5", CityLook.Stucco, CityLook.Roof);
            CityProps.Ground(w, p, "Street", 7f, CityLook.Asphalt);
            CityProps.Kerb(w, p, 4.2f);
        }),
        // 6: off a rooftop with an antenna past the target: two flips the other way round
        Piece(6, 3.0f, [3.08f, 3.29f, 3.50f, 3.70f, 3.91f, 4.12f], (w, p) =>
        {
            CityProps.Perch(w, p, "Roof6", CityLook.BrickDark, CityLook.Roof);
            CityProps.Ground(w, p, "Pavement6", 7.2f, CityLook.Pavement);
            CityProps.Antenna(w, p, 6.2f, 2.4f);
        }),
        // 7: the highest rooftop
        Piece(7, 3.8f, [3.28f, 3.48f, 3.68f, 3.89f, 4.09f, 4.29f], (w, p) =>
        {
            CityProps.Perch(w, p, "Roof7", CityLook.GlassDark, CityLook.Roof);
            CityProps.Ground(w, p, "Pavement7", 7.4f, CityLook.Pavement);
        }),
    ];

    /// <summary>A spot <paramref name="height"/> above the street level, the set pieces one after another along world −Z.</summary>
    private static SetPiece Piece(int level, float height, float[] lines, Action<World, SetPiece> build, float heading = 0f)
    {
        var spot = new Vector3(0f, height, 8f - Spacing * (level - 1));
        return new SetPiece(level, spot, height, -height, lines, build) { Heading = heading };
    }
}
