using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Farm;

/// <summary>The farm: straw stacks, a hay wagon and barn lofts on a summer pasture, a windmill turning and sheep about.</summary>
public static class FarmStage
{
    public const int Id = 10;

    /// <summary>
    /// Out on the figure's right off the straw stacks and the low loft; off the high loft close by and a little above the
    /// figure, its pointer on the target's surface, which <see cref="Scenery.TowerCamera"/> then carries down with the
    /// figure: from 16 m the kit's usual stand would leave the figure under the coin counter and the target under the board.
    /// </summary>
    private static readonly CameraRule Camera = CameraRule.CloseByFrom(HighLoft);

    /// <summary>Spots higher than this above the pasture are the high loft's.</summary>
    public const float HighLoft = 14f;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(FarmLook.Sky, new Vector3(50f, -40f, 0f), 1.0f, FarmLook.Ambient),
        FarmScenery.Build,
        FarmSetPieces.All,
        Camera)
    {
        Ambience = Sounds.FarmAmbience,
    };
}
