using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Haunted;

/// <summary>The haunted house: a moonlit manor over its graveyard, with a balcony, pumpkins, bare trees, fog and a ghost light.</summary>
public static class HauntedStage
{
    public const int Id = 8;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(HauntedLook.Sky, new Vector3(35f, -50f, 0f), 0.75f, HauntedLook.Ambient),
        HauntedScenery.Build,
        HauntedSetPieces.All,
        CameraRule.HighOnTheRight)
    {
        Ambience = Sounds.HauntedAmbience,
    };
}
