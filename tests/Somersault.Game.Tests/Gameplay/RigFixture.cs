using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Physics;
using Somersault.Engine.Platform;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>
/// A level scene cut down to what the judgement reads: a rig of bare bodies placed by hand, six zone lines,
/// the score keeper with its four labels and "MAIN" with the level-flow components. The controller's own
/// steps are switched off, so only the operations a test calls act on the rig.
/// </summary>
public sealed class RigFixture
{
    public const float Height = 1.6f;

    public RigFixture(int stage, int level, MemoryLog log, bool withScore = true)
    {
        LvlBtnHandler.activeStage = stage;
        LvlBtnHandler.activeLevel = level;
        PlayerBF.subLevel = level is >= 1 and <= 6;
        World = new World(new Services { Log = log });

        var player = new GameObject("Player", World);
        Hips = Body(player, "hips", kinematic: false);
        RightFoot = Body(player, "foot_R", kinematic: true);
        LeftFoot = Body(player, "foot_L", kinematic: true);
        Head = new GameObject("head", player).Transform;
        var joints = new GameObject("joints", player);
        Rig = new PlayerBF { Enabled = false };
        Rig.hips_rb = Hips;
        Rig.foot_rb_R = RightFoot;
        Rig.foot_rb_L = LeftFoot;
        Rig.head = Head;
        Rig.hip = joints.AddComponent<HingeJoint>();
        Rig.upLeg_R = joints.AddComponent<HingeJoint>();
        Rig.downLeg_R = joints.AddComponent<HingeJoint>();
        Rig.foot_R = joints.AddComponent<HingeJoint>();
        Rig.shoulder_R = joints.AddComponent<HingeJoint>();
        Rig.upLeg_L = joints.AddComponent<HingeJoint>();
        Rig.downLeg_L = joints.AddComponent<HingeJoint>();
        Rig.foot_L = joints.AddComponent<HingeJoint>();
        Rig.shoulder_L = joints.AddComponent<HingeJoint>();
        player.AddComponent(Rig);
        Rig.canJump = Rig.canLand = true;
        Rig.jumping = true;

        for (var i = 0; i < 6; i++) Rig.lines[i] = new GameObject("Line" + i, World).Transform;
        LayLinesAlong();

        var main = new GameObject("MAIN", World);
        main.AddComponent<SubLevel>().AttemptEnded += () => AttemptsEnded++;
        main.AddComponent<FullStage>().RunEnded += () => RunsEnded++;
        main.AddComponent<Tutorial1>();
        main.AddComponent<Challenges>();

        if (withScore)
        {
            var scoreObject = new GameObject("Score", World);
            ScoreText = LabelUnder(scoreObject, "scoreText", new Vector3(500f, 200f, 0f));
            MultiplierText = LabelUnder(scoreObject, "mplierText", Vector3.Zero);
            TotalText = LabelUnder(scoreObject, "totalText", new Vector3(500f, 260f, 0f));
            FlipText = LabelUnder(scoreObject, "flipEx", Vector3.Zero);
            Score = new Score { scoreText = ScoreText, mplierText = MultiplierText, totalText = TotalText, flipEx = FlipText };
            scoreObject.AddComponent(Score);
        }

        StandUpright(new Vector3(0f, 0f, 5f));
        Tick();
    }

    public World World { get; }
    public PlayerBF Rig { get; }
    public Rigidbody Hips { get; }
    public Rigidbody RightFoot { get; }
    public Rigidbody LeftFoot { get; }
    public Transform Head { get; }
    public Score? Score { get; }
    public Label ScoreText { get; } = null!;
    public Label MultiplierText { get; } = null!;
    public Label TotalText { get; } = null!;
    public Label FlipText { get; } = null!;
    public int AttemptsEnded { get; private set; }
    public int RunsEnded { get; private set; }

    /// <summary>Feet at <paramref name="feet"/> (their midpoint), head straight above, hips at rest.</summary>
    public void StandUpright(Vector3 feet) => Pose(feet, Vector3.UnitY * Height, Vector3.Zero);

    /// <summary>Feet midpoint, the head's offset from it, and the hips' velocity.</summary>
    public void Pose(Vector3 feet, Vector3 headOffset, Vector3 hipsVelocity)
    {
        RightFoot.Position = feet + new Vector3(0.1f, 0f, 0f);
        LeftFoot.Position = feet - new Vector3(0.1f, 0f, 0f);
        Head.Position = feet + headOffset;
        Hips.Position = feet + headOffset * 0.5f;
        Hips.Velocity = hipsVelocity;
    }

    /// <summary>Line i at z = 10 − 2i: the lines follow each other along world forward; zone i spans z from 8 − 2i to 10 − 2i.</summary>
    public void LayLinesAlong()
    {
        for (var i = 0; i < 6; i++) Rig.lines[i]!.Position = new Vector3(0f, 0f, 10f - 2f * i);
    }

    /// <summary>Line i at x = 2i: the lines lie across world forward; zone i spans x from 2i to 2i + 2.</summary>
    public void LayLinesAcross()
    {
        for (var i = 0; i < 6; i++) Rig.lines[i]!.Position = new Vector3(2f * i, 0f, 0f);
    }

    /// <summary>The landing point the zone test looks at for feet at <paramref name="feet"/>, lines along.</summary>
    public Vector3 AlongPoint(Vector3 feet) => feet + Rig.Transform.Forward * 0.08f;

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Tick(GameTime.FixedStep);
    }

    /// <summary>Runs the world for at least <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Tick((int)MathF.Ceiling(seconds / GameTime.FixedStep) + 1);

    private static Rigidbody Body(GameObject parent, string name, bool kinematic)
    {
        var body = new GameObject(name, parent).AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        return body;
    }

    private static Label LabelUnder(GameObject parent, string name, Vector3 position)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.Transform.LocalPosition = position;
        return label;
    }
}
