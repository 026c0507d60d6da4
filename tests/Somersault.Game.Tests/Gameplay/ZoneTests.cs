/*
 * Lands a figure at chosen points around the six zone lines and checks the multiplier text, the
 * hit counters and the stage flags that follow. Land builds the fixture, lays the lines, runs the
 * case's arrange step, stands the figure on the point and calls HitGround. Lines run either along
 * z or across x, and the two directions differ in look-ahead, height limits and the flags they
 * touch. The counters and flags are static, so the tests read them straight from Challenges and
 * PlayerBF after the landing.
 */
using System.Numerics;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Tests.Gameplay;

public sealed class ZoneTests : GameplayTestBase
{
    /// <summary>
    /// Names for the bool that picks the line direction, so the rows of the tables can be read.
    /// </summary>
    private const bool Along = false;
    private const bool Across = true;
    /// <summary>
    /// Marks a landing outside the zones. It is never used as an index into Multipliers; the test
    /// checks for it first.
    /// </summary>
    private const int None = -1;
    /// <summary>
    /// Indexed by zone and symmetric around the middle: zones 0 and 4 share x1.2, zones 1 and 3
    /// share x1.5, and only zone 2 gives x2.
    /// </summary>
    private static readonly string[] Multipliers = ["x1.2", "x1.5", "x2", "x1.5", "x1.2"];

    /// <summary>
    /// Along: line i at z = 10 − 2i, the coordinate is the landing point's z. Across: line i at x = 2i, the
    /// coordinate is its x. All lines at height 0; the height is the landing point's.
    /// </summary>
    public static TheoryData<string, bool, float, float, int> Landings => new()
    {
        { "along, zone 0", Along, 9f, 0f, 0 },
        { "along, zone 1", Along, 7f, 0f, 1 },
        { "along, zone 2", Along, 5f, 0f, 2 },
        { "along, zone 3", Along, 3f, 0f, 3 },
        { "along, zone 4", Along, 1f, 0f, 4 },
        { "along, short of the first line", Along, 10.5f, 0f, None },
        { "along, past the last line", Along, -0.5f, 0f, None },
        { "along, just within 3 above Line3", Along, 5f, 2.9f, 2 },
        { "along, more than 3 above Line3", Along, 5f, 3.1f, None },
        { "along, far below Line0 still counts", Along, 5f, -2f, 2 },
        { "across, zone 0", Across, 1f, 0f, 0 },
        { "across, zone 1", Across, 3f, 0f, 1 },
        { "across, zone 2", Across, 5f, 0f, 2 },
        { "across, zone 3", Across, 7f, 0f, 3 },
        { "across, zone 4", Across, 9f, 0f, 4 },
        { "across, short of the first line", Across, -0.5f, 0f, None },
        { "across, past the last line", Across, 10.5f, 0f, None },
        { "across, more than 3 above Line3", Across, 5f, 3.1f, None },
        { "across, just within 1 below Line0", Across, 5f, -0.9f, 2 },
        { "across, more than 1 below Line0", Across, 5f, -1.1f, None },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_good_landing_finds_the_zone_between_the_lines(string landing, bool across, float coordinate, float height, int zone)
    {
        var f = Land(1, 2, across, coordinate, height);

        Assert.True((zone == None ? "" : Multipliers[zone]) == f.MultiplierText.Text, landing);
        Assert.True(Challenges.targetCount == (zone == None ? 0 : 1), landing);
        Assert.True(Challenges.yellowZoneCount == (zone is 1 or 2 or 3 ? 1 : 0), landing);
        Assert.True(Challenges.redZoneCount == (zone == 2 ? 1 : 0), landing);
        // a zone hit leaves the end of the attempt to the multiply routine
        Assert.True(f.Rig.IsInvoking(f.Rig.NextStage) == (zone == None), landing);
    }

    [Theory]
    [InlineData(Along, 2)]
    [InlineData(Across, 3)]
    public void A_landing_exactly_on_a_line_hits_no_zone(bool across, int line)
    {
        var f = new RigFixture(1, 2, Log);
        if (across) f.LayLinesAcross();
        var feet = across ? new Vector3(4f, 0f, 0f) : new Vector3(0f, 0f, 6f);
        f.StandUpright(feet);
        // The point tested along lies a little ahead of the feet, so it is taken from the fixture.
        // Across, only x matters and the feet already give it.
        var p = across ? feet : f.AlongPoint(feet);
        f.Rig.lines[line]!.Position = across ? new Vector3(p.X, 0f, 0f) : new Vector3(0f, 0f, p.Z);

        f.Rig.HitGround();

        Assert.Equal("", f.MultiplierText.Text);
        Assert.Equal(0, Challenges.targetCount);
        // As with other misses, the attempt is left to end through the scheduled NextStage.
        Assert.True(f.Rig.IsInvoking(f.Rig.NextStage));
    }

    /// <summary>Flags that depend on where the figure came down; the arrange step sets the flag's opposite first.</summary>
    public static TheoryData<string, bool, float, int, int, Action, Func<bool>> LandingFlags => new()
    {
        { "mountain 4, past the last line", Along, -0.5f, 2, 4, () => { }, () => Challenges.mountSpecial[3] },
        { "city 5, past the last line", Along, -0.5f, 3, 5, () => PlayerBF.landedOnObs = true, () => !PlayerBF.landedOnObs },
        { "city 5, in a zone", Along, 5f, 3, 5, () => PlayerBF.landedOnObs = true, () => PlayerBF.landedOnObs },
        { "house 1, past the last line", Along, -0.5f, 4, 1, () => { }, () => Challenges.houseSpecial[0] },
        { "house 1, short of the first line", Along, 10.5f, 4, 1, () => { }, () => !Challenges.houseSpecial[0] },
        { "island 5, zone along", Along, 5f, 7, 5, () => PlayerBF.landedOnObs = true, () => !PlayerBF.landedOnObs },
        { "island 5, zone across", Across, 5f, 7, 5, () => PlayerBF.landedOnObs = true, () => PlayerBF.landedOnObs },
        { "gallery 7, no zone along", Along, 10.5f, 5, 7, () => Challenges.gallerySpecial[7] = true, () => !Challenges.gallerySpecial[7] },
        { "gallery 7, zone along", Along, 5f, 5, 7, () => Challenges.gallerySpecial[7] = true, () => Challenges.gallerySpecial[7] },
        { "mountain 1, short of the first line across", Across, -0.5f, 2, 1, () => { }, () => Challenges.mountSpecial[0] },
        { "mountain 1, past the last line across", Across, 10.5f, 2, 1, () => { }, () => !Challenges.mountSpecial[0] },
        { "mountain 1, short of the first line along", Along, 10.5f, 2, 1, () => { }, () => !Challenges.mountSpecial[0] },
        { "house 2, short of the first line across", Across, -0.5f, 4, 2, () => { }, () => Challenges.houseSpecial[1] },
        { "gallery 7, short of the first line across", Across, -0.5f, 5, 7, () => Challenges.gallerySpecial[7] = true, () => !Challenges.gallerySpecial[7] },
        { "island 4, past the lines across", Across, 10.5f, 7, 4, () => { }, () => PlayerBF.landedOnObs },
        { "island 4, short of the lines across", Across, -0.5f, 7, 4, () => { }, () => !PlayerBF.landedOnObs },
        { "island 4, past the last line along", Along, -0.5f, 7, 4, () => { }, () => !PlayerBF.landedOnObs },
    };

    /// <summary>
    /// Rows that expect a change start from the opposite value, and rows that expect no change
    /// start from the value that must survive. City 5 shows both: landedOnObs starts true, is
    /// lowered past the last line and stays true in a zone.
    /// </summary>
    [Theory]
    [MemberData(nameof(LandingFlags))]
    public void Where_the_figure_came_down_raises_or_lowers_stage_flags(string landing, bool across, float coordinate, int stage, int level, Action arrange, Func<bool> holds)
    {
        // Height stays 0, level with the lines, so the height limits play no part and the position
        // alone decides.
        Land(stage, level, across, coordinate, 0f, arrange);

        Assert.True(holds(), landing);
    }

    [Fact]
    public void Mountain_4_is_won_past_the_last_line_even_with_a_zone_hit()
    {
        var f = new RigFixture(2, 4, Log);
        // Line5 folds back to z 3, so a landing at z 2.5 lies in zone 3 (z 2 to 4) and past the last line
        f.Rig.lines[5]!.Position = new Vector3(0f, 0f, 3f);
        // The look-ahead of 0.08 is taken off the feet so that the tested point is z 2.5.
        f.StandUpright(new Vector3(0f, 0f, 2.5f - 0.08f));

        f.Rig.HitGround();

        Assert.Equal("x1.5", f.MultiplierText.Text);
        Assert.True(Challenges.mountSpecial[3]);
    }

    /// <summary>Flags of a zone hit, whatever the zone.</summary>
    public static TheoryData<string, int, int, int, Action, Func<bool>> ZoneHitFlags => new()
    {
        { "gym 7", 1, 7, 0, () => Challenges.gymSpecial[7] = true, () => !Challenges.gymSpecial[7] },
        { "gym 6", 1, 6, 0, () => Challenges.gymSpecial[7] = true, () => Challenges.gymSpecial[7] },
        { "gallery 2 in stance 1", 5, 2, 1, () => { }, () => Challenges.gallerySpecial[1] },
        { "gallery 2 in stance 0", 5, 2, 0, () => { }, () => !Challenges.gallerySpecial[1] },
        { "ship 6", 6, 6, 0, () => { }, () => PlayerBF.landedOnObs },
        { "ship 5", 6, 5, 0, () => { }, () => !PlayerBF.landedOnObs },
        { "island, any level", 7, 3, 0, () => Challenges.islandSpecial[6] = true, () => !Challenges.islandSpecial[6] },
        { "any stage, city flag 7", 9, 2, 0, () => Challenges.citySpecial[7] = true, () => !Challenges.citySpecial[7] },
    };

    /// <summary>
    /// The landing is at z 3, between the lines at z 4 and z 2, so each row hits zone 3. The target
    /// counter confirms the hit first; otherwise a row expecting an unchanged flag could pass on a
    /// miss.
    /// </summary>
    [Theory]
    [MemberData(nameof(ZoneHitFlags))]
    public void A_zone_hit_raises_or_lowers_its_flags(string level, int stageId, int levelId, int stance, Action arrange, Func<bool> holds)
    {
        // Set before Land, so the stance is already in place when the rig is built.
        Stages.stance = stance;
        Land(stageId, levelId, Along, 3f, 0f, arrange);

        Assert.Equal(1, Challenges.targetCount);
        Assert.True(holds(), level);
    }

    /// <summary>
    /// The order matters. The arrange step runs after the fixture is built, so setup cannot undo
    /// it, and before HitGround, so a later change can only come from the landing. The coordinate
    /// means z along and x across. Returns the fixture for tests that also read the text or the
    /// scheduled calls.
    /// </summary>
    private RigFixture Land(int stage, int level, bool across, float coordinate, float height, Action? arrange = null)
    {
        var f = new RigFixture(stage, level, Log);
        if (across) f.LayLinesAcross();
        arrange?.Invoke();
        // the zone test looks 0.08 ahead along, 0.02 ahead across, and the rig faces world forward
        var feet = across ? new Vector3(coordinate, height, 0f) : new Vector3(0f, height, coordinate - 0.08f);
        f.StandUpright(feet);
        f.Rig.HitGround();
        return f;
    }
}
