using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>A trash-bin trigger of the city: the rig's head entering it wins the city's first special challenge.</summary>
public sealed class Trashbin : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == "head") Challenges.citySpecial[0] = true;
    }
}
