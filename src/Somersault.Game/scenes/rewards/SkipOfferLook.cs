using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.Scenery;
using Somersault.Game.Economy;
using Somersault.Game.LevelFlow;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes.Rewards;

/// <summary>
/// The skip offer "SkipStuff": the skip button "Skip" with the stash badge and two arrows that blink while
/// the game urges a skip. The arrows are the fourth and fifth images, where the offer looks for them.
/// </summary>
internal static class SkipOfferLook
{
    public const string Caption = "跳过";

    public static void Build(GameObject canvas)
    {
        var stuff = Ui.Group(canvas, LevelObjects.SkipStuff, new Vector2(420, 160), new Vector2(-250, -140), Ui.Right).GameObject;
        AspectAnchors.Keep(stuff);
        var skipper = stuff.AddComponent<Skipper>();

        var button = Ui.Button(stuff, LevelObjects.Skip, Caption, new Vector2(240, 110), RewardsLook.Go, new Vector2(0, 0), onClick: skipper.ShowModal, fontSize: 48);
        var go = button.GameObject;
        go.GetComponentInChildren<Engine.UI.Label>()!.Transform.LocalPosition = new Vector3(25, 0, 0);
        RewardsLook.Icon(go, "Icon", SpriteNames.Skip, 56, Color.White, new Vector2(-65, 0));

        var badge = Ui.Panel(go, "SkipsLeft", new Vector2(64, 64), RewardsLook.Accent, new Vector2(-8, -8), Ui.TopRight, cornerRadius: 32, takesPointer: false);
        var count = Ui.Text(badge.GameObject, "Count", "0", 38, new Vector2(64, 64));
        badge.GameObject.SetActive(false);

        RewardsLook.Icon(go, "ArrowLeft", SpriteNames.Play, 50, Color.White, new Vector2(-160, 0));
        var right = RewardsLook.Icon(go, "ArrowRight", SpriteNames.Play, 50, Color.White, new Vector2(160, 0));
        right.Transform.LocalEulerAngles = new Vector3(0, 0, 180);

        skipper.skipsLeft = badge.GameObject;
        skipper.sltext = count;
    }
}
