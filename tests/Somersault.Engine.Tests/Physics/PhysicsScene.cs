using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;

namespace Somersault.Engine.Tests.Physics;

/// <summary>A world with builders for the usual test props: a floor, boxes and balls.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene(World? world = null) => World = world ?? new World();

    public World World { get; }

    /// <summary>A static 20 × 1 × 20 slab whose top face is at y = 0.</summary>
    public BoxCollider Floor(string name = "Floor")
    {
        var floor = World.CreateObject(name);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(20f, 1f, 20f);
        return box;
    }

    public Rigidbody Box(string name, Vector3 position, Vector3? size = null, float mass = 1f)
    {
        var go = World.CreateObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f)
    {
        var go = World.CreateObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A body with no gravity and no drag, for checking velocity changes exactly.</summary>
    public Rigidbody FloatingBox(string name, Vector3 position, float mass = 1f)
    {
        var body = Box(name, position, mass: mass);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        return body;
    }

    public void Run(int steps)
    {
        for (var i = 0; i < steps; i++) World.Tick(GameTime.FixedStep);
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Round(seconds / GameTime.FixedStep));
}
