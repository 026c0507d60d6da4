using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Winter;

/// <summary>The snow island: ice cliffs and snow steps over a white shore, igloos, snowy pines, penguins and a cold sea of floes.</summary>
public static class WinterStage
{
    public const int Id = 11;

    /// <summary>
    /// Out on the figure's right like every stage; off the ice cliff further out still, so that the figure at the top
    /// of its jump clears the coin counter while the target stays above the challenge board.
    /// </summary>
    private static readonly CameraRule Camera = CameraRule.FurtherOutFrom(CliffHeight);

    /// <summary>Spots higher than this above the snow are the ice cliff's.</summary>
    private const float CliffHeight = 8f;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(WinterLook.Sky, new Vector3(28f, -35f, 0f), 0.95f, WinterLook.Ambient),
        WinterScenery.Build,
        WinterSetPieces.All,
        Camera)
    {
        // an icy wind over the shore, the loop the mountains blow too
        Ambience = Sounds.MountainAmbience,
    };
}
