using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>Pins its object to a target every frame.</summary>
public sealed class StartFollow : Component
{
    public Transform? target;

    protected override void Update()
    {
        if (target is not null) Transform.Position = target.Position;
    }
}
