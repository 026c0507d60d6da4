using System.Numerics;
using Somersault.Engine;

namespace Somersault.Game.Scenes.Gym;

/// <summary>
/// One level's set piece: the take-off spot (<paramref name="Height"/> above the floor at <paramref name="Z"/>), and
/// its landing target <paramref name="TargetNear"/> metres behind it on a surface <paramref name="Surface"/> high,
/// with zones <paramref name="Widths"/> deep. <paramref name="Build"/> puts the apparatus in the hall.
/// </summary>
internal sealed record GymSetPiece(int Level, float Z, float Height, float TargetNear, float Surface, float[] Widths, Action<World, Vector3> Build)
{
    public Vector3 Spot => new(0f, Height, Z);

    public float TargetDepth => Widths.Sum();
}
