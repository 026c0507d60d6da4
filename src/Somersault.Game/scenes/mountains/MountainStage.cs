using System.Numerics;
using Somersault.Game.Audio;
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
        // out on the figure's right as in the gym, but from the cliffs it stands higher and aims less steeply, so the
        // figure on a nine-metre crag stays clear of the top bar while its target shows far below
        CameraRule.HighOnTheRight)
    {
        FreePlayScene = "FreeplayMount",
        Ambience = Sounds.MountainAmbience,
    };
}
