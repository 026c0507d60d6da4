using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.Play;
using Somersault.Game.Tests.Gameplay;

namespace Somersault.Game.Tests.Scenes;

public class GymCameraTests
{
    // the highest untucked jump of each stance (squat held 0.7 s): on the raised spots its head came up to the coin
    // counter and into it from the climbing tower
    private const string EverySpotUntucked = "1:down,1.7:up;1:down,1.7:up;1:down,1.7:up;1:down,1.7:up;1:down,1.7:up;1:down,1.7:up;1:down,1.7:up";

    // a little room between the top of the head and the counter's lower edge, of the screen's height
    private const float Clearance = 0.015f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void At_the_top_of_every_spots_jump_the_head_stays_under_the_coin_counter(int stance)
    {
        var gym = GymWorld.Load(level: 7, stance: stance, firstFrame: false);
        gym.World.Screen.Resize(1280, 720);
        var playback = new PressPlayback(InputScript.Parse(EverySpotUntucked));
        var highest = new List<float>();
        PlayerBF? rig = null;
        var ended = false;
        gym.FullStage.RunEnded += () => ended = true;
        for (var frame = 0; !ended && frame < 60 * 60; frame++)
        {
            playback.Apply(gym.World);
            gym.Run();
            if (gym.World.Find("Player")?.GetComponent<PlayerBF>() is not { } now) continue;
            if (now != rig) highest.Add(0f);
            rig = now;
            var camera = gym.World.FindObjectsOfType<Camera>().Single(c => c.Target is null);
            // the camera sees as high at any width: only the counter moves with the window's shape
            var top = camera.WorldToViewportPoint(rig.head!.Position + MathUtil.Up * 0.11f, gym.World.Screen).Y;
            highest[^1] = MathF.Max(highest[^1], top);
        }

        Assert.True(ended, "the run never ended");
        Assert.Equal(7, highest.Count);
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            gym.World.Screen.Resize(width, height);
            var purse = gym.World.Find("Purse")!.GetComponent<UIElement>()!;
            var (_, max) = ScreenBounds.Of(purse, purse.Canvas!, gym.World.Screen);
            var under = 1f - max.Y / height;
            for (var spawn = 0; spawn < highest.Count; spawn++)
                Assert.True(highest[spawn] < under - Clearance, $"{width}×{height}, spawn {spawn + 1}: the head reaches {highest[spawn]:0.000} of the screen's height, the counter's lower edge {under:0.000}");
        }
    }
}
