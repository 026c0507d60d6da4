using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// Keeps a frame of four bars on the ground symmetric and sized to its opening: the left bar mirrors the right,
/// the near bar the far one, and each pair spans the other pair's distance plus a bar's thickness.
/// </summary>
public sealed class ConTarget : Component
{
    public Transform midLeft = null!;
    public Transform midRight = null!;
    public Transform midUp = null!;
    public Transform midDown = null!;

    /// <summary>Bar thickness, the base scale of every bar.</summary>
    public float c = 0.1f;

    protected override void Update()
    {
        var right = midRight.LocalPosition;
        var down = midDown.LocalPosition;
        midLeft.LocalPosition = midLeft.LocalPosition with { X = -right.X };
        midUp.LocalPosition = midUp.LocalPosition with { Z = -down.Z };
        var a = -right.X;
        midUp.LocalScale = midDown.LocalScale = new Vector3(2f * a + c, c, c);
        var b = -down.Z;
        midRight.LocalScale = midLeft.LocalScale = new Vector3(2f * b + c, c, c);
    }
}
