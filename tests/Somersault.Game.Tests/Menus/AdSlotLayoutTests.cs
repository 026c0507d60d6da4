using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Ads.Host;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

/// <summary>The house card's room on the home screen at the screens players have: on screen, clear of everything shown, under the dialogs.</summary>
public class AdSlotLayoutTests
{
    [Theory]
    [MemberData(nameof(WindowShapes.Each), MemberType = typeof(WindowShapes))]
    public void TheSlotIsOnScreenAndTouchesNothingThatShows(int width, int height)
    {
        var f = new MenuFixture(width, height);
        f.Load(NewLvlSelectScene.Name);
        f.Run(1f);
        var slot = f.World.Find(HouseAdCard.SlotName)!.GetComponent<UIElement>()!;
        var canvas = slot.Canvas!;
        var screen = f.World.Screen;
        var box = ScreenBounds.Of(slot, canvas, screen);
        Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= width && box.Max.Y <= height, $"the slot {box} leaves the screen");

        foreach (var element in f.World.FindObjectsOfType<UIElement>())
        {
            if (element == slot || element.GetType() == typeof(UIElement) || element.Canvas != canvas) continue;
            var other = ScreenBounds.Of(element, canvas, screen);
            // full-window layers (touch areas, hidden dims) lie under everything by design
            if (other.Max.X - other.Min.X >= width && other.Max.Y - other.Min.Y >= height) continue;
            var overlaps = other.Min.X < box.Max.X && box.Min.X < other.Max.X && other.Min.Y < box.Max.Y && box.Min.Y < other.Max.Y;
            Assert.False(overlaps, $"{Path(element.GameObject)} at {other} overlaps the slot at {box}");
        }
    }

    [Fact]
    public void TheHomeScreensDialogsDrawOverTheCard()
    {
        var f = new MenuFixture();
        f.Load(NewLvlSelectScene.Name);
        var slot = f.World.Find(HouseAdCard.SlotName)!.Transform;
        var children = slot.Parent!.Children.ToList();

        Assert.All([f.Home.settingsMenu, f.Home.shopMenu], dialog => Assert.True(children.IndexOf(dialog.Transform) > children.IndexOf(slot)));
    }

    /// <summary>
    /// A level chosen raises the play button into the card's corner and opens the chooser over the panels: whatever
    /// shows then stays clear of a card that shows, and the card is back once the choice is dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.Each), MemberType = typeof(WindowShapes))]
    public void AChosenLevelsButtonsAreNeverUnderTheCard(int width, int height)
    {
        var f = new MenuFixture(width, height);
        f.Load(NewLvlSelectScene.Name);
        HouseAdCard.Show(f.World);
        f.Run(0.5f);
        f.Board.LevelSelected(1, 1);
        f.Run(2f);

        var card = HouseAdCard.Showing(f.World)!;
        if (card.ActiveInHierarchy)
        {
            var element = card.GetComponent<UIElement>()!;
            var box = ScreenBounds.Of(element, element.Canvas!, f.World.Screen);
            foreach (var other in f.World.FindObjectsOfType<UIElement>())
            {
                if (!other.GameObject.ActiveInHierarchy || other.Transform.IsChildOf(card.Transform) || other.Canvas != element.Canvas) continue;
                var b = ScreenBounds.Of(other, other.Canvas!, f.World.Screen);
                if (b.Max.X - b.Min.X >= width && b.Max.Y - b.Min.Y >= height || other.GetType() == typeof(UIElement)) continue;
                var overlaps = b.Min.X < box.Max.X && box.Min.X < b.Max.X && b.Min.Y < box.Max.Y && box.Min.Y < b.Max.Y;
                Assert.False(overlaps, $"{Path(other.GameObject)} at {b} lies under the card at {box}");
            }
        }

        f.Board.ChangeStage(1);
        f.Run(0.5f);
        Assert.True(HouseAdCard.Showing(f.World)!.ActiveInHierarchy);
    }

    private static string Path(GameObject go) => go.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + go.Name : go.Name;
}
