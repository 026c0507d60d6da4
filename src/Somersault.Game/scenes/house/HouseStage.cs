using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.House;

/// <summary>The funhouse: striped towers over a fairground boardwalk, a spin wheel turning beyond them, lava and a red room.</summary>
public static class HouseStage
{
    public const int Id = 4;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(HouseLook.Sky, new Vector3(35f, -40f, 0f), 0.95f, HouseLook.Ambient),
        HouseScenery.Build,
        HouseSetPieces.All,
        CameraRule.OnTheRight)
    {
        Ambience = Sounds.HouseAmbience,
    };
}
