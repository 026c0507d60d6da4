using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay.Effects;

/// <summary>The rig's visual effects: chalk dust at take-off and a thud where a foot lands.</summary>
public static class EffectTemplates
{
    public const string SvooshPath = "Prefabs/Effects/Svoosh";
    public const string ThudPath = "Prefabs/Effects/Thud";

    private static readonly Color Chalk = new(1f, 1f, 1f, 0.8f);
    private static readonly Color Dust = new(0.93f, 0.89f, 0.8f, 0.75f);

    public static GameObject Svoosh() => Puff.Build("svoosh", 8, 0.18f, 0.14f, Chalk, 0.9f, 2.2f);

    public static GameObject Thud() => Puff.Build("thud", 5, 0.08f, 0.09f, Dust, 0.6f, 2.5f);
}
