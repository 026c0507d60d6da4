using System.Numerics;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Gallery;

/// <summary>The factory: a hall of conveyors, presses and pipes, its set pieces on crates, a container and tall steel towers.</summary>
public static class GalleryStage
{
    public const int Id = 5;

    public static readonly StageDefinition Definition = new(
        Id,
        new StageLook(GalleryLook.Sky, new Vector3(55f, -30f, 0f), 0.85f, GalleryLook.Ambient),
        GalleryScenery.Build,
        GallerySetPieces.All,
        // out on the figure's right and up in the hall's roof, the further and the higher the taller the tower: from a
        // ten-metre tower the figure at the top of its jump stays under the coin bar and its target clear of the board
        new CameraRule(p => new Vector3(4f + 1.7f * p.Height, 0.5f + 0.6f * p.Height, 0.5f), p => -2f - 0.6f * p.Height, FieldOfView: 60f))
    {
        Ambience = Sounds.GalleryAmbience,
    };
}
