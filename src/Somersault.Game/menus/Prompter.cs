using System.Numerics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Menus;

/// <summary>Bobs the "Prompt" pointer: a sine offset added every frame drifts it up and down around its place.</summary>
public sealed class Prompter : Component
{
    protected override void Update()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y + MathF.Sin(10f * (float)Time.Time) / 1.5f, 0);
    }
}
