/*
 * Checks what the stages built on the kit have in common: the objects each scene carries, how a
 * turned set piece lays its lines, and which target the rig reads. Scene checks load a world
 * through GymWorld and look objects up by name, while one jump is played from a script. The last
 * test compares screen rectangles, so that the star panel hides neither the jump account nor a
 * button.
 */
using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.City;
using Somersault.Game.Scenes.Farm;
using Somersault.Game.Scenes.Gallery;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Scenes.Haunted;
using Somersault.Game.Scenes.House;
using Somersault.Game.Scenes.Island;
using Somersault.Game.Scenes.Mountains;
using Somersault.Game.Scenes.Ship;
using Somersault.Game.Scenes.Space;
using Somersault.Game.Scenes.StageKit;
using Somersault.Game.Scenes.Winter;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Scenes;

/// <summary>What every stage built on the kit carries, and what the kit promises the rig: its own landing target.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StageKitTests
{
    /// <summary>
    /// Each id here also needs an arm in Definition, the gym excepted.
    /// </summary>
    public static TheoryData<int> BuiltStages => new() { GymStage.Id, MountainStage.Id, CityStage.Id, HouseStage.Id, GalleryStage.Id, ShipStage.Id, IslandStage.Id, HauntedStage.Id, SpaceStage.Id, FarmStage.Id, WinterStage.Id };

    /// <summary>
    /// The default arm serves the gym, but it also catches any id without an arm of its own. Such a
    /// stage would be loaded under the gym's scene name.
    /// </summary>
    private static StageDefinition Definition(int stage) => stage switch
    {
        MountainStage.Id => MountainStage.Definition,
        CityStage.Id => CityStage.Definition,
        HouseStage.Id => HouseStage.Definition,
        GalleryStage.Id => GalleryStage.Definition,
        ShipStage.Id => ShipStage.Definition,
        IslandStage.Id => IslandStage.Definition,
        HauntedStage.Id => HauntedStage.Definition,
        SpaceStage.Id => SpaceStage.Definition,
        FarmStage.Id => FarmStage.Definition,
        WinterStage.Id => WinterStage.Definition,
        _ => GymStage.Definition,
    };

    [Theory]
    [MemberData(nameof(BuiltStages))]
    public void Each_of_the_seven_spawn_points_carries_its_target_and_camera_points_under_the_stage_scene_name(int stage)
    {
        var definition = Definition(stage);
        var world = GymWorld.Load(level: 1, stage: stage, scene: definition.SceneName).World;

        Assert.Equal(7, definition.SetPieces.Count);
        var main = world.Find(LevelObjects.Main)!;
        Assert.NotNull(main.GetComponent<Main>());
        Assert.NotNull(main.GetComponent<SubLevel>());
        Assert.NotNull(main.GetComponent<FullStage>());
        Assert.NotNull(main.GetComponent<Challenges>());
        var spawner = main.GetComponent<Somersault.Game.Gameplay.Stages>()!;
        Assert.Equal(7, spawner.spawns.Length);
        foreach (var spawn in spawner.spawns)
        {
            // Line0 to Line5 may sit at any depth below the spawn, whereas the camera point and
            // the pointer must be at the exact paths given.
            for (var i = 0; i < 6; i++) Assert.NotNull(spawn.Transform.FindDescendant($"Line{i}"));
            Assert.NotNull(spawn.Transform.Find("Follow/CamPoint"));
            Assert.NotNull(spawn.Transform.Find("Pointer"));
        }
        Assert.NotNull(world.Find("Score"));
        Assert.NotNull(world.Find("Timer"));
        // the menu groups keep their places on any aspect ratio
        foreach (var (group, anchor) in new[] { ("Menustuff", "MenuPos"), ("DownStuff", "StancePos"), ("SkipStuff", "SkipPos") })
        {
            Assert.NotNull(world.Find(group)!.GetComponent<AspectFixer>());
            Assert.NotNull(world.Find(anchor));
        }
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(-90f, 1f, 0f)]
    public void A_set_piece_turned_across_world_forward_lays_its_lines_along_world_x(float heading, float lineX, float lineZ)
    {
        var piece = new SetPiece(1, new Vector3(2f, 1f, 3f), 1f, -1f, [2f, 2.2f, 2.4f, 2.6f, 2.8f, 3f], (_, _) => { }) { Heading = heading };

        // Line0 lies 2 m behind the spot; across, the zone test tells the lines apart by x and Line0 has the smallest
        var line0 = piece.At(new Vector3(0f, 0f, -piece.Lines[0]));
        // With the spot at x 2, z 3 and Line0 at distance 2, heading 0 gives (2, 1) and heading
        // −90 gives (4, 3). The final 3 is the number of decimal places compared.
        Assert.Equal(2f + 2f * lineX, line0.X, 3);
        Assert.Equal(3f + 2f * lineZ, line0.Z, 3);
        Assert.Equal(heading != 0f, piece.LinesAcross);
    }

    [Fact]
    public void A_rig_reads_the_zone_lines_of_its_own_set_piece_even_when_another_target_is_in_the_scene()
    {
        var gym = GymWorld.Load(level: 2);
        var spawns = gym.Stages.spawns;
        // Level 2 jumps from spawns[1]. Waking spawns[0] puts a second target with the same line
        // names into the scene, so a lookup by name across the whole world could return the wrong
        // lines.
        spawns[0].SetActive(true);

        gym.Press(true);
        gym.RunSeconds(0.4f);
        gym.Press(false);
        gym.RunSeconds(0.6f);

        // Read only after the squat, the release and 0.6 s more, so the check covers the lines the
        // rig holds once the jump has been set off.
        var lines = gym.Rig.lines;
        Assert.All(lines, line => Assert.True(line!.IsChildOf(spawns[1].Transform)));
    }

    [Fact]
    public void Across_the_slope_the_rig_travels_and_spins_in_its_own_plane()
    {
        // the mountains' first set piece faces world −X: its jump must travel along +X toward its target
        var outcome = ScriptedAttempt.Play(MountainStage.Id, 1, 0, "1:down,1.40:up,1.65:down,1.89:up").First;

        Assert.True(outcome.IsClean, $"{outcome.Landing} after {outcome.Flips} flips");
        Assert.Equal(1, outcome.Flips);
        // The sign counts as well as the length: a jump of the same distance the other way would
        // give a positive travel and fail.
        Assert.True(outcome.Travel < -2f, $"travelled {outcome.Travel} m");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void The_gyms_star_panel_keeps_clear_of_the_jumps_account_and_the_result_buttons(int width, int height)
    {
        var gym = GymWorld.Load(level: 7);
        var world = gym.World;
        world.Screen.Resize(width, height);
        var star = world.FindObjectOfType<InGamePanel>()!.lvlCompletePanel!;
        // No jump is played here, so both panels are switched on by hand to put them on screen
        // together.
        star.SetActive(true);
        var account = world.FindObjectOfType<JumpAccount>()!.panel!;
        account.SetActive(true);

        var starRect = Rect(star.GetComponent<UIElement>()!, world);
        Assert.False(Overlap(starRect, Rect(account.GetComponent<UIElement>()!, world)), "the star panel covers the account");
        foreach (var button in world.FindObjectsOfType<Button>())
        {
            var rect = Rect(button.GetComponent<UIElement>()!, world);
            // Only a button wider than the whole screen is passed over; one exactly as wide is
            // still tested against the star panel.
            if (rect.Max.X - rect.Min.X > width) continue; // the press area under everything
            Assert.False(Overlap(starRect, rect), $"the star panel covers {button.Name}");
        }
    }

    private static (Vector2 Min, Vector2 Max) Rect(UIElement element, Somersault.Engine.World world)
    {
        // Corners 0 and 2 are taken as diagonally opposite. Min and Max then sort each axis, so it
        // doesn't matter which of the two is the lower one.
        var corners = element.CanvasCorners(world.Screen);
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: spans
    /// 0–10 and 10–20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
