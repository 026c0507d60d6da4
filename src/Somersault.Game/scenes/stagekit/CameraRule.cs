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

    /// <summary>
    /// Out on the figure's right and up, the further and the higher the higher the spot, aiming less steeply than
    /// <see cref="OnTheRight"/>: the figure on a tall perch stays clear of the top bar while its target shows far below.
    /// </summary>
    public static readonly CameraRule HighOnTheRight = new(
        p => new Vector3(5.4f + 0.9f * p.Height, 0.5f + 0.25f * p.Height, 0.5f),
        p => -2f - 0.3f * p.Height,
        FieldOfView: 62f);

    /// <summary>
    /// <see cref="OnTheRight"/> below <paramref name="height"/>; from spots that high and higher further out still, so
    /// that the figure at the top of its jump clears the coin counter while the target stays above the challenge board.
    /// </summary>
    public static CameraRule FurtherOutFrom(float height) => new(
        p => p.Height < height ? OnTheRight.Stand(p) : new Vector3(8f + 1.2f * p.Height, 0.5f - 0.2f * p.Height, 0.5f),
        OnTheRight.PointerDrop);

    /// <summary>
    /// <see cref="OnTheRight"/> below <paramref name="height"/>; from spots that high and higher close by and a little
    /// above the figure, its pointer on the target's surface, for a camera that then rides down with the figure.
    /// </summary>
    public static CameraRule CloseByFrom(float height, float fieldOfView = 55f) => new(
        p => p.Height < height ? OnTheRight.Stand(p) : new Vector3(11f, 1.5f, 0.5f),
        p => p.Height < height ? OnTheRight.PointerDrop(p) : 0f,
        fieldOfView);
}
