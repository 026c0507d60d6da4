using System.Runtime.CompilerServices;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay.Rig;

/// <summary>How far a sole lies in what it stands on: its lowest corner against the first surface under it that is not part of the rig.</summary>
public static class SoleDepth
{
    /// <summary>Metres below the surface (negative above it); NaN with no sole or no surface within reach.</summary>
    public static float Below(Rigidbody foot, Transform rig) => Below(foot, OutsideOf(rig));

    /// <inheritdoc cref="Below(Rigidbody, Transform)"/>
    /// <param name="outsideRig">True for a collider that is not part of the rig: a rig that looks every step keeps its own.</param>
    public static float Below(Rigidbody foot, Predicate<Collider> outsideRig) =>
        foot.GetComponent<BoxCollider>() is { } sole ? PartDepth.Below(sole, outsideRig) : float.NaN;

    // One filter per rig, made at its first look, for callers that keep none of their own.
    private static readonly ConditionalWeakTable<Transform, Predicate<Collider>> Outside = [];

    private static Predicate<Collider> OutsideOf(Transform rig) =>
        Outside.GetValue(rig, static r => c => !c.Transform.IsChildOf(r));
}
