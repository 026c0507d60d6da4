using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Physics;
using Somersault.Engine.Platform;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Play;
using Somersault.Game.Progress;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>
/// A retry builds the gym again in the same world, and much of what it shows comes back from the attempt before: the
/// retried scene must look as a new one does and play the same jump to the same score and pose.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GymRetryTests
{
    private const string Flip = "0.5:down,1.0:up,1.4:down,1.6:up";

    [Fact]
    public void A_retried_gym_looks_as_a_new_one_and_plays_the_same_jump_to_the_same_score_and_pose()
    {
        RunState.ResetAll();
        HostBridge.Bind(null);
        var services = new Services { Preferences = new MemoryPreferences(), Log = new MemoryLog() };
        ProcessState.StartFresh(services);
        services.Preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);
        LvlBtnHandler.activeStage = 1;
        LvlBtnHandler.activeLevel = 1;
        var world = new World(services, GameContent.CreateScenes(), GameContent.CreateTemplates());
        Assert.True(world.LoadSceneNow(GymStage.Definition.SceneName));
        var first = Jump(world);

        // the game's own retry: the scene loads again at the end of a frame, and starts with the next
        world.Find(LevelObjects.Main)!.GetComponent<Main>()!.Retry();
        world.Tick(GameTime.FixedStep);
        var fresh = new World(services, GameContent.CreateScenes(), GameContent.CreateTemplates());
        Assert.True(fresh.LoadSceneNow(GymStage.Definition.SceneName));
        Assert.Equal(Look(fresh), Look(world));

        Assert.Equal(first, Jump(world));
        Assert.Empty(((MemoryLog)services.Log).Errors);
    }

    /// <summary>The script's presses from the rig's spawn to the end of the attempt: the score and where every part of the rig lies.</summary>
    private static (float Score, string Pose) Jump(World world)
    {
        var ended = false;
        world.Find(LevelObjects.Main)!.GetComponent<SubLevel>()!.AttemptEnded += () => ended = true;
        var presses = InputScript.Parse(Flip).ForJump(0);
        var next = 0;
        for (var frame = 0; frame < 60 * 20 && !ended; frame++)
        {
            for (; next < presses.Count && presses[next].Seconds <= frame * GameTime.FixedStep + 1e-5f; next++) world.Input.SetPress(presses[next].Down);
            world.Tick(GameTime.FixedStep);
            world.Input.BeginFrame();
        }
        Assert.True(ended, "the attempt ended");
        var rig = world.FindWithTag(Stages.RigTag)!;
        var pose = string.Join("; ", rig.GetComponentsInChildren<Rigidbody>().Select(b => $"{b.Name} {b.Transform.Position} {b.Transform.Rotation} {b.Velocity}"));
        return (Score.score, pose);
    }

    /// <summary>What the scene shows and what the rig can touch, object by object in the roots' order.</summary>
    private static List<string> Look(World world)
    {
        var lines = new List<string>();
        foreach (var root in world.SceneRoots) Look(root, lines);
        return lines;
    }

    private static void Look(GameObject node, List<string> lines)
    {
        var t = node.Transform;
        var line = $"{node.Name} {node.Tag} {node.ActiveSelf} {t.Position} {t.Rotation} {t.LossyScale} {string.Join(",", node.Components.Select(c => c.GetType().Name + (c.Enabled ? "" : " off")))}";
        if (node.GetComponent<ShapeRenderer>() is { } s) line += $" {s.Kind} {s.Color} {s.Unlit} {s.Offset} {s.Scale} {s.CastsShadow} {s.Texture is null}";
        if (node.GetComponent<Collider>() is { } c) line += $" {c.IsTrigger} {c.Friction} {c.Restitution} {c.Center} {c.AttachedRigidbody is null}";
        if (node.GetComponent<BoxCollider>() is { } box) line += $" {box.Size}";
        if (node.GetComponent<UIElement>() is { } e) line += $" {e.Size} {e.Anchor} {e.Pivot} {e.RaycastTarget}";
        if (node.GetComponent<Image>() is { } i) line += $" {i.Color} {i.Sprite} {i.CornerRadius} {i.FillAmount} {i.RadialFill} {i.Texture is null}";
        if (node.GetComponent<Label>() is { } l) line += $" {l.Text} {l.FontSize} {l.Color} {l.Alignment} {l.Outline}";
        lines.Add(line);
        foreach (var child in t.Children) Look(child.GameObject, lines);
    }
}
