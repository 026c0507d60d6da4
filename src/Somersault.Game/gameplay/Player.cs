using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>
/// A two-joint figure that bends while the touch is held and springs straight when it is let go: the top
/// joint's lower limit and the mid joint's upper limit move toward the bent pose, and a release puts both
/// back to 0 so the joints' springs straighten it.
/// </summary>
public sealed class Player : Component
{
    public const float TopBend = 110f;
    public const float MidBend = -70f;

    public HingeJoint topJoint = null!;
    public HingeJoint midJoint = null!;

    /// <summary>The touch, read by frame; tests may press it directly.</summary>
    public TouchInput Touch { get; } = new();

    protected override void Update() => Touch.Read(World);

    protected override void FixedUpdate()
    {
        var step = Time.FixedDeltaTime;
        var released = Touch.TakeUp();
        Touch.TakeDown();
        if (released)
        {
            topJoint.Limits = topJoint.Limits with { Min = 0f };
            midJoint.Limits = midJoint.Limits with { Max = 0f };
            return;
        }
        if (!Touch.Held) return;
        var top = topJoint.Limits;
        topJoint.Limits = top with { Min = Lerp(top.Min, TopBend, 2f * step) };
        var mid = midJoint.Limits;
        midJoint.Limits = mid with { Max = Lerp(mid.Max, MidBend, step) };
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
