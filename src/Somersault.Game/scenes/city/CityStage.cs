using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.City;

/// <summary>The city: a loading dock, a bus shelter, containers, a fire escape and rooftops along a busy street.</summary>
public static class CityStage
{
    public const int Id = 3;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(CityLook.Sky, new Vector3(45f, -50f, 0f), 0.95f, CityLook.Ambient),
        CityScenery.Build,
        CitySetPieces.All,
        CameraRule.OnTheRight)
    {
        Ambience = Sounds.CityAmbience,
    };
}
