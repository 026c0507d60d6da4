using System.Numerics;
using Somersault.Engine.Input;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Economy;

/// <summary>The hat shop opened on a store prepared as a player would have left it.</summary>
public abstract class ShopTestBase : SceneTestBase
{
    protected Spinner Spinner => World.FindObjectOfType<Spinner>()!;
    protected Customization Controller => World.FindObjectOfType<Customization>()!;
    protected GameObject BuyButton => Spinner.buyButton!;
    protected GameObject Lock => Spinner.lockBtn!;
    protected GameObject CoinShop => Controller.shopMenu!;
    protected Transform Head => World.Find(Hat.HeadName)!.Transform;

    /// <summary>The ring angle in [0, 360).</summary>
    protected float RingAngle => MathUtil.Repeat360(MathF.Round(Spinner.spinner!.LocalEulerAngles.Y, 2));

    protected void OpenShop(int activeHat = HatCatalogue.NoHat, int coins = 0, params int[] ownedHats)
    {
        Preferences.SetInt(PrefKeys.KeyActiveHatNum, activeHat);
        foreach (var hat in ownedHats) State.AwardHat(hat);
        State.AddCoins(coins);
        State.Syncronize();
        // What the home screen's coin counter leaves for the shop.
        Currency.coinAmount = State.GetCoins();
        Load(CustomizationScene.Name);
        Settle();
    }

    protected GameObject Worn(int hat) => Spinner.hatsBeingWorn[hat]!;

    protected IEnumerable<int> WornHats() =>
        Enumerable.Range(0, Spinner.hatsBeingWorn.Length).Where(hat => Worn(hat).ActiveSelf);

    protected void Settle() => Tick(90);

    /// <summary>One arrow press, then time for the ring to come to rest.</summary>
    protected void Turn(Key key)
    {
        Press(key);
        Settle();
    }

    protected void TurnTo(int hat)
    {
        for (var steps = 0; Spinner.hatNum != hat && steps < 20; steps++) Turn(hat > Spinner.hatNum ? Key.Right : Key.Left);
        Assert.Equal(hat, Spinner.hatNum);
    }

    /// <summary>Presses on the ring at <paramref name="fromX"/> and drags to <paramref name="toX"/> (viewport widths) over some frames.</summary>
    protected void Drag(float fromX, float toX, int frames = 40)
    {
        var input = World.Input;
        var width = World.Screen.Width;
        var y = World.Screen.Height * 0.4f;
        input.MovePointer(new Vector2(fromX * width, y));
        input.SetPointer(true);
        Tick();
        for (var i = 1; i <= frames; i++)
        {
            input.MovePointer(new Vector2((fromX + (toX - fromX) * i / frames) * width, y));
            Tick();
        }
    }

    protected void Release()
    {
        World.Input.SetPointer(false);
        Tick();
    }

    protected void Click(GameObject button) => button.GetComponent<Button>()!.Click();

    /// <summary>The element that takes a press at the centre of <paramref name="target"/>'s rectangle.</summary>
    protected UIElement? TopmostAtCentreOf(GameObject target)
    {
        var element = target.GetComponent<UIElement>()!;
        var corners = element.CanvasCorners(World.Screen);
        var centre = (corners[0] + corners[2]) / 2f;
        return World.Pointer.TopmostAt(element.Canvas!.CanvasToScreen(centre, World.Screen));
    }
}
