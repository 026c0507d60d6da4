using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Audio;

namespace Somersault.Game.LevelFlow;

/// <summary>Check marks on the board's dots and the coin award that a first-time win puts on its dot.</summary>
public sealed partial class ResultScreen
{
    private const float CheckScale = 0.3f;
    private const float AwardedDotScale = 1.5f;
    private const float CoinAwardScale = 0.6f;

    // Special labels rest stacked beside the last dot in play, so the row of dots stays short.
    private const float RestLabelGap = 44f;
    private const float RestLabelSpacing = 30f;
    private const int FirstSpecialRow = 3;

    /// <summary>
    /// Gets the board ready for a run with <paramref name="rowCount"/> rows: one coin slot per row and one for
    /// the merged total, and the special labels beside the last dot.
    /// </summary>
    public void Prepare(int rowCount)
    {
        rows = Math.Clamp(rowCount, FirstSpecialRow + 1, Math.Min(dots.Length, texts.Length));
        coinAwards = new GameObject?[rows + 1];
        var last = dots[rows - 1].Transform.Parent!.LocalPosition.X;
        var specials = rows - FirstSpecialRow;
        for (var i = FirstSpecialRow; i < rows; i++)
        {
            var row = texts[i].Transform.Parent!.LocalPosition.X;
            var y = ((specials - 1) / 2f - (i - FirstSpecialRow)) * RestLabelSpacing;
            texts[i].Transform.LocalPosition = new Vector3(last - row + RestLabelGap, y, 0f);
        }
    }

    /// <summary>A mark for a result already held: turned back by the quarter turn the board makes in the result.</summary>
    public void SetupCheck(int dot)
    {
        if (PlaceCheck(dot, -90f) is { } mark) checks.Add(mark);
    }

    /// <summary>A mark for a result won now, on the board as it stands.</summary>
    public void GetChecked(int dot) => PlaceCheck(dot, 0f);

    /// <summary>
    /// A first-time win on dot <paramref name="dot"/>: the dot and its label grow, a mark appears and a coin
    /// award with its amount starts from the dot toward the coin counter.
    /// </summary>
    public void Award(int dot, int coins, float fontSize)
    {
        World.Sound.Play(dot switch { 0 => Sounds.MedalBronze, 1 => Sounds.MedalSilver, 2 => Sounds.MedalGold, _ => Sounds.Challenge });
        World.Sound.Play(Sounds.CoinFly);
        dots[dot].Transform.LocalScale = new Vector3(AwardedDotScale);
        texts[dot].FontSize = fontSize;
        GetChecked(dot);
        if (World.Templates.Load(LevelObjects.CoinAwardResource) is { } template)
        {
            var award = World.Instantiate(template, coinLayer.Transform);
            award.Transform.LocalPosition = new Vector3(CanvasPosition(dots[dot]), 0f);
            award.Transform.LocalScale = new Vector3(CoinAwardScale);
            if (award.GetComponentInChildren<Label>() is { } amount) amount.Text = LevelTexts.Plus(coins);
            coinAwards[dot] = award;
        }
        Currency.coinAmount += coins;
        coinTimer = 0f;
        gotCoin = true;
    }

    private GameObject? PlaceCheck(int dot, float turn)
    {
        if (World.Templates.Load(LevelObjects.CheckResource) is not { } template) return null;
        var at = dots[dot].Transform;
        var mark = World.Instantiate(template, at.Position, at.Rotation * MathUtil.Euler(0f, 0f, turn), at);
        mark.Transform.LocalScale = new Vector3(CheckScale);
        return mark;
    }

    /// <summary>Where an element's pivot is on its canvas, edges and anchors included.</summary>
    private Vector2 CanvasPosition(GameObject element) =>
        element.GetComponent<UIElement>() is { } ui ? ui.ToCanvas(World.Screen).Translation : new Vector2(element.Transform.Position.X, element.Transform.Position.Y);
}
