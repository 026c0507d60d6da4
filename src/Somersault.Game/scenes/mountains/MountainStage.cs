using System.Numerics;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Mountains;

/// <summary>The mountains: terraces of meadow and crag climbing a sunny alpine range, a cable car and drifting clouds.</summary>
public static class MountainStage
{
    public const int Id = 2;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(MountainLook.Sky, new Vector3(50f, -35f, 0f), 1.0f, MountainLook.Ambient),
        MountainScenery.Build,
        MountainSetPieces.All,
        CameraRule.OnTheRight)
    {
        FreePlayScene = "FreeplayMount",
        Ambience = "MountainWind",
    };
}
