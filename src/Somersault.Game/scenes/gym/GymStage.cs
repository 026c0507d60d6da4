using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Gym;

/// <summary>The gym stage: a bright sports hall with its seven set pieces in level order along it.</summary>
public static class GymStage
{
    public const int Id = 1;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(GymLook.Ceiling, new Vector3(55f, -60f, 0f), 0.95f, new Color(0.42f, 0.42f, 0.47f)),
        GymHall.Build,
        GymSetPieces.All,
        // the camera stands out on the open side, where nothing stands between it and the jumps; seen a little wider,
        // so the gainer's head stays under the coin counter at the top of its jump from the highest spots
        CameraRule.OnTheRight with { FieldOfView = 62f })
    {
        FreePlayScene = "FreeplayGym",
        Ambience = "GymHall",
    };
}
