using System.Numerics;

namespace Somersault.Game.Scenes.StageKit;

/// <summary>
/// Where the camera stands and what it looks at on each set piece. <paramref name="Stand"/> is the camera's place
/// in the frame of the follower (which rides 0.9 m above the spot, turned with it); <paramref name="PointerDrop"/>
/// how far below the target's surface the camera aims, under the middle of the target.
/// </summary>
public sealed record CameraRule(Func<SetPiece, Vector3> Stand, Func<SetPiece, float> PointerDrop, float FieldOfView = 55f)
{
    /// <summary>
    /// Out on the figure's right, a little back from the spot away from the target, the further out and the lower the
    /// higher the spot, looking at a pointer well below the target: the target then shows above the challenge board at
    /// the screen's lower left on every set piece, also while the rig is high up.
    /// </summary>
    public static readonly CameraRule OnTheRight = new(
        p => new Vector3(5.4f + 1.0f * p.Height, 0.5f - 0.2f * p.Height, 0.5f),
        p => -2.0f - p.Height);
}
