using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenes;

/// <summary>The demo's one button: the press (key, pad or a click outside the UI) throws every box up.</summary>
public sealed class DemoKicker : Component
{
    protected override void Update()
    {
        var input = World.Input;
        var clicked = input.PointerDown && !World.Pointer.PressTakenByUI;
        if (!input.PressDown && !clicked) return;
        var spin = 0f;
        foreach (var body in World.FindObjectsOfType<Rigidbody>())
        {
            if (!body.GameObject.Name.StartsWith("Box", StringComparison.Ordinal)) continue;
            body.AddForce(new Vector3(0, 6f, 0), ForceMode.VelocityChange);
            body.AddTorque(new Vector3(2f + spin, 0, 1f), ForceMode.VelocityChange);
            spin += 1f;
        }
    }
}
