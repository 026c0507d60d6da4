using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Ship;

/// <summary>The ship: a cargo ship at sea, from the hatches on the main deck up its container stacks, bridge and mast.</summary>
public static class ShipStage
{
    public const int Id = 6;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(ShipLook.Sky, new Vector3(45f, -30f, 0f), 1.0f, ShipLook.Ambient),
        ShipScenery.Build,
        ShipSetPieces.All,
        CameraRule.HighOnTheRight)
    {
        Ambience = Sounds.ShipAmbience,
    };
}
