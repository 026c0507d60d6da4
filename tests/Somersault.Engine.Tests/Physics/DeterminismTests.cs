/*
 * Checks that the physics repeats itself exactly, in its motion and in the order it reports
 * contacts. The motion test calls Record three times; each call builds its own scene, pushes it
 * with a seeded random sequence for 240 steps and flattens the final body states into a list of
 * floats to compare. The contact test uses the _scene field instead and reads the journal of a
 * recorder on the floor.
 */
using System.Numerics;
using Somersault.Engine.Physics;

namespace Somersault.Engine.Tests.Physics;

public class DeterminismTests
{
    private readonly PhysicsScene _scene = new();

    [Fact]
    public void Two_worlds_fed_the_same_sequence_move_identically_bit_for_bit()
    {
        var first = Record(seed: 7);
        var second = Record(seed: 7);
        var other = Record(seed: 8);

        // List equality compares element by element with no tolerance, so one differing bit
        // pattern of a normal number fails. The seed 8 run shows that the pushes really reach the
        // recorded state.
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void The_contacts_of_one_step_arrive_in_the_order_their_colliders_were_made()
    {
        // the physics finds a step's contacts in an order that changes from one process to the next
        var floor = _scene.Floor().GameObject.AddComponent<ContactRecorder>();
        // The creation order is shuffled against position: Ball6 is made first but lands at x =
        // 2.2, Ball0 fourth at x = -5. Sorting by place or by name would therefore fail. Equal
        // drop heights make the touches fall in one step.
        int[] across = [6, 2, 9, 0, 4, 7, 1, 8, 3, 5];
        foreach (var x in across) _scene.Ball($"Ball{x}", new Vector3(1.2f * x - 5f, 1.5f, 0f));

        _scene.RunSeconds(1.5f);

        Assert.Equal([.. across.Select(x => $"enter Ball{x}")], floor.Journal);
    }

    /// <summary>A pile of boxes and balls and a sprung hinge chain, pushed about by a seeded sequence; returns every pose.</summary>
    private static List<float> Record(int seed)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 6; i++)
        {
            bodies.Add(scene.Box($"Box{i}", new Vector3(0.3f * (i % 2), 0.5f + 1.05f * i, 0.2f * (i % 3))));
            bodies.Add(scene.Ball($"Ball{i}", new Vector3(2f + 0.2f * i, 1f + 0.9f * i, -1f)));
        }
        Rigidbody? previous = null;
        for (var i = 0; i < 5; i++)
        {
            var link = scene.Box($"Link{i}", new Vector3(-3f + 0.6f * i, 2f, 0f), new Vector3(0.5f, 0.15f, 0.15f));
            if (previous is not null)
            {
                var joint = link.GameObject.AddComponent<HingeJoint>();
                joint.ConnectedBody = previous;
                // Links sit 0.6 m apart, so -0.3 puts the hinge midway between neighbouring
                // centres, in the 0.1 m gap between the bars.
                joint.Anchor = new Vector3(-0.3f, 0f, 0f);
                joint.Axis = Vector3.UnitZ;
                joint.UseSpring = true;
                joint.Spring = new JointSpring(800f, 8f, 25f);
            }
            bodies.Add(link);
            previous = link;
        }

        var random = new Random(seed);
        var poses = new List<float>();
        for (var step = 0; step < 240; step++)
        {
            // Every draw comes from the one seeded generator in a fixed order, so adding or moving
            // a draw changes all later pushes.
            var target = bodies[random.Next(bodies.Count)];
            target.AddForce(new Vector3(random.NextSingle() - 0.5f, random.NextSingle(), random.NextSingle() - 0.5f) * 4f, ForceMode.Impulse);
            target.AddTorque(new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()), ForceMode.Impulse);
            scene.Run(1);
        }
        foreach (var body in bodies)
        {
            var p = body.Transform.Position;
            var q = body.Transform.Rotation;
            var v = body.Velocity;
            poses.AddRange([p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z]);
        }
        return poses;
    }
}
