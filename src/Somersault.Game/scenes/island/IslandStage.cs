using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Island;

/// <summary>The island: a tropical beach of piers, huts on stilts, longtail boats and palms, under a limestone cliff.</summary>
public static class IslandStage
{
    public const int Id = 7;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(IslandLook.Sky, new Vector3(55f, -40f, 0f), 1.05f, IslandLook.Ambient),
        IslandScenery.Build,
        IslandSetPieces.All,
        CameraRule.HighOnTheRight)
    {
        Ambience = Sounds.IslandAmbience,
    };
}
