using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.City;

/// <summary>The city: a loading dock, a bus shelter, containers, a fire escape and rooftops along a busy street.</summary>
public static class CityStage
{
    public const int Id = 3;

    /// <summary>
    /// Out on the figure's right like every stage; off the top rooftop further out, so that the figure standing there and
    /// at the top of its jump stays clear of the coin counter while the target stays above the challenge board.
    /// </summary>
    private static readonly CameraRule Camera = CameraRule.FurtherOutFrom(RooftopHeight);

    /// <summary>Spots this high above the street and higher are the rooftops of the full-stage run.</summary>
    private const float RooftopHeight = 3.5f;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(CityLook.Sky, new Vector3(45f, -50f, 0f), 0.95f, CityLook.Ambient),
        CityScenery.Build,
        CitySetPieces.All,
        Camera)
    {
        Ambience = Sounds.CityAmbience,
    };
}
