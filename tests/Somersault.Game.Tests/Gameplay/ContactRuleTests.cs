/*
 * Pins down what one contact between a part of the rig and another collider does to the run. Touch
 * builds a prop and a body part that overlap, runs a physics step so the contact arrives through
 * the engine, and hands back the receiving component. Tests then read the static flags on
 * PlayerBF, Challenges and Score that carry the outcome. Feet receive contacts through Foot and
 * other parts through CollisionCheck, so the two follow different rules.
 */
using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

public sealed class ContactRuleTests : GameplayTestBase
{
    private const string Foot = "foot";

    /// <summary>What a contact did: a touchdown reported, a named obstacle noted, the rig crashed.</summary>
    public readonly record struct Effects(bool Land, bool Obstacle, bool Crash);

    /// <summary>
    /// Named outcomes keep the table readable. As record structs they compare by value, so one
    /// assertion covers all three flags.
    /// </summary>
    private static readonly Effects Nothing = new(false, false, false);
    private static readonly Effects Touchdown = new(true, false, false);
    private static readonly Effects TouchdownOnObstacle = new(true, true, false);
    private static readonly Effects Obstacle = new(false, true, false);
    private static readonly Effects Crash = new(false, false, true);
    private static readonly Effects CrashOnObstacle = new(false, true, true);
    /// <summary>
    /// A body crash also reports a touchdown, unlike a foot hitting a killer prop, which crashes
    /// without one.
    /// </summary>
    private static readonly Effects BodyCrash = new(true, false, true);
    private static readonly Effects BodyCrashOnObstacle = new(true, true, true);

    /// <summary>Body part ("foot" for a foot), the other collider's tag, name and parent, the active level, airborne.</summary>
    public static TheoryData<string, string, string, string?, int, bool, Effects> Contacts => new()
    {
        { Foot, "Killer", "Spikes", null, 2, true, Crash },
        { Foot, "Killer", "Block", null, 2, false, CrashOnObstacle },
        { Foot, "Killer", "Branch", "TheTree", 2, true, CrashOnObstacle },
        { Foot, "Environment", "Ground", null, 2, true, Touchdown },
        { Foot, "Environment", "Ground", null, 2, false, Nothing },
        { Foot, "Environment", "Platform", null, 2, true, TouchdownOnObstacle },
        { Foot, "Environment", "Platform", null, 2, false, Nothing },
        { Foot, "Environment", "Block", null, 2, true, Touchdown },
        { Foot, "Environment", "Street", null, 5, true, TouchdownOnObstacle },
        { Foot, "Environment", "Street", null, 4, true, Touchdown },
        { Foot, "Environment", "Bridge", null, 1, true, TouchdownOnObstacle },
        { Foot, "Environment", "Bridge", null, 2, true, Touchdown },
        { Foot, "Untagged", "Hay", null, 2, false, Obstacle },
        { Foot, "Untagged", "Pipe", null, 2, false, Obstacle },
        { Foot, "Untagged", "Rock", null, 2, true, Nothing },
        { Foot, "Untagged", "Branch", "TheTree", 2, true, Nothing },
        { "arm", "Environment", "Ground", null, 2, false, BodyCrash },
        { "arm", "Killer", "Pole", null, 2, false, BodyCrashOnObstacle },
        { "arm", "Environment", "Platform", null, 2, false, BodyCrash },
        { "shin_L", "Environment", "Ground", null, 2, false, Nothing },
        { "shin_R", "Killer", "Fence", null, 2, false, Obstacle },
        { "arm", "Untagged", "Wet", null, 2, false, Obstacle },
        { "arm", "Environment", "Wet", null, 2, false, BodyCrashOnObstacle },
        { "arm", "Untagged", "Branch", "TheTree", 2, false, Obstacle },
        { "arm", "Untagged", "Walkway", null, 2, false, Obstacle },
        { "arm", "Untagged", "Pipe", null, 2, false, Nothing },
        { "arm", "Untagged", "FarmRoof", null, 2, false, Obstacle },
        { "shin_L", "Untagged", "FarmRoof", null, 2, false, Nothing },
        { "head", "Untagged", "Fence", "FatPen", 2, false, Obstacle },
        { "arm", "Untagged", "Fence", "FatPen", 2, false, Nothing },
    };

    /// <summary>
    /// For a foot, the Killer tag crashes in the air or on the ground, while Environment counts
    /// only when airborne. Some names are obstacles on one level only: Street on 5 but not 4,
    /// Bridge on 1 but not 2. The part matters as well: Pipe is noted for a foot but not for an
    /// arm, and the FatPen fence for the head but not for an arm. Shins never crash here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_contact_reports_a_touchdown_notes_an_obstacle_or_crashes(string part, string tag, string name, string? parent, int level, bool airborne, Effects expected)
    {
        var f = new RigFixture(3, level, Log);
        // scoringPoints stands for being airborne. It is set after the fixture is built and before
        // the contact, because the contact is judged by it.
        Score.scoringPoints = airborne;

        Touch(f, part, tag, name, parent);

        Assert.Equal(expected, new Effects(PlayerBF.land, PlayerBF.landedOnObs, PlayerBF.fallen));
    }

    [Fact]
    public void A_body_part_of_a_rig_that_already_crashed_reports_nothing_more()
    {
        var f = new RigFixture(3, 2, Log);
        f.Rig.CrashLanded();

        // The table gives this same contact all three effects on a running rig, so flags that stay
        // false show that the earlier crash silenced it.
        Touch(f, "arm", "Killer", "Pole", null);

        Assert.False(PlayerBF.land);
        Assert.False(PlayerBF.landedOnObs);
    }

    [Fact]
    public void A_shin_never_ends_the_run_but_notes_its_contact()
    {
        var f = new RigFixture(3, 2, Log);

        var shin = (CollisionCheck)Touch(f, "shin_L", "Environment", "Ground", null);
        // A further second of steps would let a delayed crash show itself.
        f.Run(1f);

        Assert.True(shin.shinCrash);
        Assert.False(PlayerBF.fallen);
        Assert.Equal(0, Challenges.crashCount);
    }

    /// <summary>
    /// A foot thuds on a killer prop even when grounded, on Environment only when airborne, and on
    /// an untagged prop not at all, even though Hay counts as an obstacle.
    /// </summary>
    [Theory]
    [InlineData("Killer", "Spikes", false, true)]
    [InlineData("Environment", "Ground", true, true)]
    [InlineData("Environment", "Ground", false, false)]
    [InlineData("Untagged", "Hay", true, false)]
    public void A_foot_thuds_where_it_touches_and_the_thud_goes_after_1_s(string tag, string name, bool airborne, bool thuds)
    {
        var f = new RigFixture(3, 2, Log);
        Score.scoringPoints = airborne;

        // The thud object is made without a world. Finding one in the fixture's world therefore
        // means the contact put it there.
        var foot = Touch(f, Foot, tag, name, null, new GameObject("thud"));

        var thud = f.World.Find("thud");
        Assert.Equal(thuds, thud is not null);
        // It has to appear at the foot, and the 0.1 tolerance allows for movement during the step.
        if (thud is not null) Assert.True(Vector3.Distance(foot.Transform.Position, thud.Transform.Position) < 0.1f);
        f.Run(1f);
        Assert.Null(f.World.Find("thud"));
    }

    [Fact]
    public void A_foot_landing_on_lava_loses_the_house_run_flag()
    {
        var f = new RigFixture(4, 7, Log);
        // The flag starts true so that losing it can be seen. Its index here equals the level, 7,
        // and the landing must still count as a touchdown.
        Challenges.houseSpecial[7] = true;
        Score.scoringPoints = true;

        Touch(f, Foot, "Environment", "Lava", null);

        Assert.True(PlayerBF.land);
        Assert.False(Challenges.houseSpecial[7]);
    }

    [Theory]
    [InlineData("head", true)]
    [InlineData("arm", false)]
    public void Only_the_head_entering_a_trash_bin_wins_the_city_challenge(string entering, bool wins)
    {
        var f = new RigFixture(3, 1, Log);
        var bin = new GameObject("bin", f.World);
        bin.Transform.Position = new Vector3(0f, 0f, 30f);
        // As a trigger the bin reports the overlap without pushing the part away. Both sit at the
        // same point, so a single step is enough.
        bin.AddComponent<BoxCollider>().IsTrigger = true;
        bin.AddComponent<Trashbin>();
        var part = Part(f, entering, new Vector3(0f, 0f, 30f));

        f.Tick();

        // The level is 1 but the flag sits at index 0, unlike houseSpecial above, where level 7
        // uses index 7.
        Assert.Equal(wins, Challenges.citySpecial[0]);
        Assert.NotNull(part);
    }

    /// <summary>
    /// Puts a rig part (a foot, or another body part by name) just into a static prop and runs one physics step,
    /// so the contact reaches the part's component; returns that component.
    /// </summary>
    private static Component Touch(RigFixture f, string part, string tag, string name, string? parent, GameObject? thud = null)
    {
        var prop = new GameObject(name, f.World) { Tag = tag };
        if (parent is not null) prop.Transform.SetParent(new GameObject(parent, f.World).Transform);
        // The position is set after the parent, so the prop ends up at this world position either
        // way. With a height of 1 its top face lies at y 0.
        prop.Transform.Position = new Vector3(0f, -0.5f, 20f);
        prop.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);

        // A ball of radius 0.5 centred at 0.45 reaches down to -0.05. It is thus 0.05 inside the
        // prop from the start, and the first step finds the contact without any fall.
        var body = Part(f, part == Foot ? "foot" : part, new Vector3(0f, 0.45f, 20f));
        // The receiver is added before the step so that it is there when the contact is reported.
        // The thud is set in the initializer, before Foot joins the object.
        Component receiver = part == Foot
            ? body.AddComponent(new Foot { thud = thud })
            : body.AddComponent<CollisionCheck>();
        f.Tick();
        return receiver;
    }

    /// <summary>A body part of the rig: a floating ball under "Player".</summary>
    private static GameObject Part(RigFixture f, string name, Vector3 position)
    {
        // Being a child of the rig's object is what ties the part to this rig.
        var part = new GameObject(name, f.Rig.GameObject);
        part.Transform.Position = position;
        part.AddComponent<SphereCollider>().Radius = 0.5f;
        // Without gravity the ball stays where it was placed, so the overlap does not depend on
        // falling.
        part.AddComponent<Rigidbody>().UseGravity = false;
        return part;
    }
}
