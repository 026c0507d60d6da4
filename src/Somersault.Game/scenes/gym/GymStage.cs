using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Game.Audio;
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
        // the camera stands out on the open side, where nothing stands between it and the jumps, seen a little wider;
        // from the raised spots it stands a metre further out for each metre up, so the head at the top of the
        // highest jump stays under the coin counter
        new CameraRule(
            p => CameraRule.OnTheRight.Stand(p) + new Vector3(MathF.Max(0f, p.Height - 1f), 0f, 0f),
            CameraRule.OnTheRight.PointerDrop,
            62f))
    {
        FreePlayScene = "FreeplayGym",
        Ambience = Sounds.GymAmbience,
    };
}
