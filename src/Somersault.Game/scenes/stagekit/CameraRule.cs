using System.Numerics;

namespace Somersault.Game.Scenes.StageKit;

/// <summary>
/// Where the camera stands and what it looks at on each set piece. <paramref name="Stand"/> is the camera's place
/// in the frame of the follower (which rides 0.9 m above the spot, turned with it); <paramref name="PointerDrop"/>
/// how far below the target's surface the camera aims, under the middle of the target.
/// </summary>
public sealed record CameraRule(Func<SetPiece, Vector3> Stand, Func<SetPiece, float> PointerDrop, float FieldOfView = 55f);
