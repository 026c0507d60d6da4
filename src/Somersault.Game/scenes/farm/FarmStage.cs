using System.Numerics;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Farm;

/// <summary>The farm: straw stacks, a hay wagon and barn lofts on a summer pasture, a windmill turning and sheep about.</summary>
public static class FarmStage
{
    public const int Id = 10;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(FarmLook.Sky, new Vector3(50f, -40f, 0f), 1.0f, FarmLook.Ambient),
        FarmScenery.Build,
        FarmSetPieces.All,
        CameraRule.OnTheRight)
    {
        Ambience = "FarmYard",
    };
}
