using Somersault.Engine.Scene;

namespace Somersault.Engine.Physics;

/// <summary>
/// Calls the contact and trigger callbacks of both sides of each event: the components of each collider's object and,
/// when the collider sits on a child of its body, of the body's object too. A fault in one callback is logged and
/// does not stop the others.
/// </summary>
internal sealed class ContactCallbacks(World world)
{
    private readonly Collision _collision = new();

    public void Deliver(List<ContactEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (Live(e))
            {
                _collision.Set(e.B, e.Point, e.Normal, e.RelativeVelocity);
                DeliverToSide(e.A, e.Kind, e.B);
            }
            // a callback of the first side may have taken either collider out of the simulation
            if (Live(e))
            {
                _collision.Set(e.A, e.Point, -e.Normal, -e.RelativeVelocity);
                DeliverToSide(e.B, e.Kind, e.A);
            }
        }
        _collision.Clear();
    }

    private static bool Live(in ContactEvent e) => e.A.PhysicsId == e.IdA && e.B.PhysicsId == e.IdB;

    private void DeliverToSide(Collider self, ContactKind kind, Collider other)
    {
        Send(self.GameObject, kind, other);
        var body = self.AttachedRigidbody;
        if (body is not null && body.GameObject != self.GameObject) Send(body.GameObject, kind, other);
    }

    private void Send(GameObject target, ContactKind kind, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.CollisionEnter: component.OnCollisionEnter(_collision); break;
                    case ContactKind.CollisionExit: component.OnCollisionExit(_collision); break;
                    case ContactKind.TriggerEnter: component.OnTriggerEnter(other); break;
                    case ContactKind.TriggerExit: component.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                world.Services.Log.Exception(e, $"{component.GetType().Name}.{kind} on '{target.Name}'");
            }
        }
    }
}
