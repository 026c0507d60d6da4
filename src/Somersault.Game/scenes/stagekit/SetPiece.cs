using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.StageKit;

/// <summary>
/// One level's set piece: the take-off spot, <paramref name="Height"/> above the ground it stands on, and its landing
/// target <paramref name="Surface"/> above the spot (below it when negative), whose six zone lines lie
/// <paramref name="Lines"/> metres behind the spot (Line0 nearest). <paramref name="Build"/> puts the apparatus in
/// the scene: the blocks, the named obstacles and the killer props of this level.
/// </summary>
public sealed record SetPiece(int Level, Vector3 Spot, float Height, float Surface, float[] Lines, Action<World, SetPiece> Build)
{
    /// <summary>
    /// Degrees about world up that the spawn point is turned by. At 0 the figure faces world forward and its target
    /// lies behind it along −Z, so the zone lines follow each other along world forward; at −90 it faces −X and the
    /// lines lie across world forward, Line0 at the smallest x.
    /// </summary>
    public float Heading { get; init; }

    /// <summary>
    /// The set piece a full-stage run jumps from in this level's place, where the level's own one asks for what the
    /// run's challenges rule out (built in its stead, so it builds whatever of this one should still stand); null: this one.
    /// </summary>
    public SetPiece? InFullStageRun { get; init; }

    /// <summary>The zone lines lie across world forward (the zone test then tells them apart by x).</summary>
    public bool LinesAcross => MathF.Abs(MathF.Abs(Heading) - 90f) < 1f;

    /// <summary>The middle of the target, metres behind the spot.</summary>
    public float TargetMiddle => (Lines[0] + Lines[^1]) / 2f;

    /// <summary>The turn of the spawn point.</summary>
    public Quaternion Rotation => MathUtil.Euler(0f, Heading, 0f);

    /// <summary>
    /// A point given in the set piece's own frame (x to the figure's right, z ahead of it, from the spot) in world
    /// space; with no heading it is the spot plus the offset, to the digit.
    /// </summary>
    public Vector3 At(Vector3 offset) => Heading == 0f ? Spot + offset : Spot + Vector3.Transform(offset, Rotation);

    /// <summary>The height of the ground the spot stands on, the set piece's height below it.</summary>
    public float Ground => Spot.Y - Height;

    /// <summary>
    /// The middle of the underside of what the figure stands on: <paramref name="down"/> metres below the spot (its
    /// ground by default), reaching <paramref name="behind"/> metres behind the spot and <paramref name="ahead"/> ahead of it.
    /// </summary>
    public Vector3 PerchBottom(float behind, float ahead, float? down = null) => At(new Vector3(0f, -(down ?? Height), (ahead - behind) / 2f));

    /// <summary>The point at height <paramref name="y"/> midway between <paramref name="nearZ"/> and <paramref name="farZ"/> metres behind the spot.</summary>
    public Vector3 MiddleBehind(float nearZ, float farZ, float y) => At(new Vector3(0f, 0f, -(nearZ + farZ) / 2f)) with { Y = y };

    /// <summary>A size given in the set piece's frame as the size of a world-aligned box (headings of 0 or ±90).</summary>
    public Vector3 Size(Vector3 size) => LinesAcross ? new Vector3(size.Z, size.Y, size.X) : size;
}
