using System.Numerics;
using Somersault.Engine;

namespace Somersault.Game.Scenes.Gym;

/// <summary>
/// One level's set piece: the take-off spot <paramref name="Height"/> above the floor at <paramref name="Z"/>, and its
/// landing target on the floor behind it, whose six zone lines lie <paramref name="Lines"/> metres behind the spot
/// (Line0 nearest). <paramref name="Build"/> puts the apparatus in the hall, given the spot.
/// </summary>
internal sealed record GymSetPiece(int Level, float Z, float Height, float[] Lines, Action<World, Vector3> Build)
{
    public Vector3 Spot => new(0f, Height, Z);

    /// <summary>The middle of the target, metres behind the spot.</summary>
    public float TargetMiddle => (Lines[0] + Lines[^1]) / 2f;
}
