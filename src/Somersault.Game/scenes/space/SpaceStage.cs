using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Space;

/// <summary>The moon base: gantries over grey dust under a black starry sky, domes, a rocket and a ringed planet.</summary>
public static class SpaceStage
{
    public const int Id = 9;

    /// <summary>
    /// Out on the figure's right like every stage off the gantries; off the launch towers close by and a little above
    /// the figure, its pointer on the target's surface, which <see cref="TowerCamera"/> then carries down with the figure.
    /// </summary>
    private static readonly CameraRule Camera = CameraRule.CloseByFrom(TowerHeight, fieldOfView: 60f);

    /// <summary>Spots higher than this above the dust are the launch towers.</summary>
    public const float TowerHeight = 20f;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(SpaceLook.Sky, new Vector3(35f, -50f, 0f), 1.05f, SpaceLook.Ambient),
        SpaceScenery.Build,
        SpaceSetPieces.All,
        Camera)
    {
        Ambience = Sounds.SpaceAmbience,
    };
}
