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
        // the camera stands out on the open side of the hall, a little back from the spot away from the target, the
        // further out and the lower the higher the spot, and looks at a pointer well below the target: the target then
        // shows above the challenge board at the screen's lower left on every set piece, also while the rig is high up
        new CameraRule(p => new Vector3(5.4f + 1.0f * p.Height, 0.5f - 0.2f * p.Height, 0.5f), p => -2.0f - p.Height))
    {
        FreePlayScene = "FreeplayGym",
        Ambience = "GymHall",
    };
}
