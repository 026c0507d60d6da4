using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Winter;

/// <summary>The snow island: ice cliffs and snow steps over a white shore, igloos, snowy pines, penguins and a cold sea of floes.</summary>
public static class WinterStage
{
    public const int Id = 11;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(WinterLook.Sky, new Vector3(28f, -35f, 0f), 0.95f, WinterLook.Ambient),
        WinterScenery.Build,
        WinterSetPieces.All,
        CameraRule.OnTheRight)
    {
        // an icy wind over the shore, the loop the mountains blow too
        Ambience = Sounds.MountainAmbience,
    };
}
