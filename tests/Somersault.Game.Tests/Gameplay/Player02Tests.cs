using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Animation;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>The title's jumping figure: squat, jump, spin by the touch; upright on touchdown or limp.</summary>
public class Player02Tests
{
    private sealed class Figure
    {
        public Figure()
        {
            World = new World(Services.Headless());
            var floor = World.CreateObject("Mat");
            floor.Transform.LocalScale = new Vector3(4f, 0.2f, 4f);
            floor.AddComponent<BoxCollider>();
            var go = World.CreateObject("Figure");
            go.Transform.Position = new Vector3(0f, 1.1f, 0f);
            go.AddComponent<Rigidbody>().Mass = 1f;
            go.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1.6f, 0.3f);
            var pivot = new GameObject("Pivot", go);
            pivot.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
            new GameObject("Look", go).AddComponent<Animator>();
            // a limb of its own: kinematic under the animation until the figure goes limp
            var arm = new GameObject("Arm", go);
            arm.Transform.LocalPosition = new Vector3(0.3f, 0.3f, 0f);
            arm.AddComponent<Rigidbody>().Mass = 0.1f;
            Rig = go.AddComponent<Player02>();
            Rig.botCol = go.GetComponent<BoxCollider>()!;
            Rig.rotatePoint = pivot.Transform;
            Floor = floor.Transform;
            Frames(1);
        }

        public World World { get; }
        public Player02 Rig { get; }
        public Transform Floor { get; }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                World.Tick(GameTime.FixedStep);
                World.Input.BeginFrame();
            }
        }

        public void Touch(bool down)
        {
            World.Input.SetPress(down);
            Frames(2);
        }
    }

    [Fact]
    public void TheTouchSquatsJumpsAndSpinsAndLettingGoOpensUp()
    {
        var f = new Figure();
        Assert.All(f.Rig.rbs, body => Assert.True(body.IsKinematic));

        f.Touch(true);
        Assert.True(f.Rig.squatting && f.Rig.ani.GetBool(Player02.SquatParameter) && !f.Rig.rb.IsKinematic);
        f.Touch(false);
        Assert.True(f.Rig.ani.GetBool(Player02.JumpParameter));
        f.Frames(4);
        Assert.True(f.Rig.jumped && !f.Rig.squatting);
        Assert.Equal(1, f.Rig.count);
        Assert.True(Vector3.Distance(f.Rig.Transform.Right * -8f, f.Rig.spinForce) < 1e-5f);

        f.Touch(true);
        Assert.True(f.Rig.spin && f.Rig.ani.GetBool(Player02.TuckParameter) && !f.Rig.botCol.Enabled);
        f.Touch(false);
        Assert.False(f.Rig.ani.GetBool(Player02.SquatParameter) || f.Rig.ani.GetBool(Player02.JumpParameter) || f.Rig.ani.GetBool(Player02.TuckParameter));
        Assert.True(f.Rig.botCol.Enabled);
        Assert.True(Vector3.Distance(f.Rig.Transform.Right * -8f / 3f, f.Rig.spinForce) < 1e-5f);
    }

    [Fact]
    public void ALaterJumpSpinsAsHardAsThePreviousOneBeforeItsTuckWasLetGo()
    {
        var f = new Figure();
        f.Rig.Jump();
        var first = f.Rig.spinForce;
        f.Rig.spin = true;
        f.Rig.spinForce /= 3f;

        f.Rig.Jump();

        Assert.Equal(2, f.Rig.count);
        Assert.True(Vector3.Distance(first, f.Rig.spinForce) < 1e-5f, $"{f.Rig.spinForce} is not {first}");
    }

    // tilt of the figure about its pivot, and what touchdown makes of it
    public static TheoryData<float, bool, bool> Touchdowns => new()
    {
        { 10f, true, false },
        { 44.9f, true, false },
        { 45f, false, false },
        { 60f, false, true },
        { 170f, false, true },
    };

    [Theory]
    [MemberData(nameof(Touchdowns))]
    public void ATouchdownRightsTheFigureOrMakesItLimp(float tilt, bool rights, bool limp)
    {
        var f = new Figure();
        var rig = f.Rig;
        rig.Jump();
        // the take-off's impulses belong to the step after it
        f.Frames(1);
        rig.Transform.Rotation = Quaternion.Identity;
        rig.Transform.RotateAround(rig.rotatePoint.Position, MathUtil.Right, tilt);
        Assert.Equal(tilt, rig.Tilt(), 2);

        var before = rig.Transform.Position;
        var gap = rig.rotatePoint.Position.Y - (f.Floor.Position.Y + f.Floor.LossyScale.Y / 2f);
        rig.Touchdown(f.Floor);

        Assert.False(rig.jumped);
        Assert.Equal(rights, rig.reorienting);
        if (rights) Assert.True(rig.rb.IsKinematic);
        Assert.Equal(limp, rig.rbs.All(body => !body.IsKinematic && body.UseGravity));
        // righted, it moves down its own axis by the pivot's height over the top of what it landed on
        var moved = rights ? -rig.Transform.Up * gap : Vector3.Zero;
        Assert.True(Vector3.Distance(before + moved, rig.Transform.Position) < 1e-4f, $"moved to {rig.Transform.Position} from {before}");
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-30f)]
    public void ARightedFigureStandsUpAndIsReadyAgain(float tilt)
    {
        var f = new Figure();
        var rig = f.Rig;
        rig.Jump();
        // the take-off's impulses belong to the step after it
        f.Frames(1);
        rig.Transform.Rotation = Quaternion.Identity;
        rig.Transform.RotateAround(rig.rotatePoint.Position, MathUtil.Right, tilt);
        rig.Touchdown(f.Floor);

        f.Frames(120);

        Assert.True(rig.Tilt() < Player02.StraightEnough + 0.5f, $"still {rig.Tilt()}° over");
        Assert.False(rig.reorienting || rig.jumped || rig.spin || rig.squatting);
    }
}
