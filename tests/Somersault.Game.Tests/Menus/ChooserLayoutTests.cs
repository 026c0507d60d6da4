using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Menus;

/// <summary>The gym's card in the chooser, at rest and chosen, with no stars yet: the score, the stars, the hint and the name apart, the card clear of the screen's title and play button.</summary>
public class ChooserLayoutTests
{
    [Theory]
    [MemberData(nameof(WindowShapes.EachBothWays), MemberType = typeof(WindowShapes))]
    public void TheGymCardsTextsAndStarsDoNotOverlap(int width, int height, bool chosen)
    {
        var f = new MenuFixture(width, height);
        f.State.MarkTutorialCompleted();
        f.Load(LevelSelectScene.Name);
        f.Run(1f);
        if (chosen) f.Single<LevelSelection>().SelectLevel();
        f.Run(2f);

        var stars = f.Single<Stars>();
        Assert.Equal("0", stars.scoreText.Text);
        var card = stars.Transform.Parent!.GameObject;
        var parts = new List<(string Name, UIElement Element)>
        {
            ("name", card.Transform.Find("Name")!.GameObject.GetComponent<UIElement>()!),
            ("best score", stars.scoreText),
            ("hint", stars.challenges.GameObject.GetComponentInChildren<Label>()!),
        };
        parts.AddRange(stars.stars.Select((star, i) => ($"star {i + 1}", star.GameObject.GetComponent<UIElement>()!)));
        // the card itself stays clear of the screen's title and of the play row under it
        var canvas = card.GetComponent<UIElement>()!.Canvas!.GameObject;
        parts.Add(("card", card.GetComponent<UIElement>()!));
        parts.Add(("title", canvas.Transform.Find("Title")!.GameObject.GetComponent<UIElement>()!));
        parts.Add(("play button", canvas.Transform.Find("Play")!.GameObject.GetComponent<UIElement>()!));
        var screen = f.World.Screen;
        var boxes = parts.Select(p => (p.Name, Box: ScreenBounds.Of(p.Element, p.Element.Canvas!, screen))).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                // the card holds its own texts and stars; the screen's title and play row must lie clear of it and of them
                if (boxes[i].Name == "card" && j < boxes.Count - 2 || boxes[j].Name == "card" && i < boxes.Count - 2) continue;
                var (a, b) = (boxes[i].Box, boxes[j].Box);
                var overlaps = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                Assert.False(overlaps, $"the {boxes[i].Name} at {a} overlaps the {boxes[j].Name} at {b}");
            }
        }
    }
}
