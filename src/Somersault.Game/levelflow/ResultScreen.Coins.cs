using System.Collections;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Progress;
using Somersault.Game.Audio;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The coins of a result: the awards fly from their dots to the coin counter, merge about a second after the
/// last one into a total beside the counter, and the counter shows the store's balance. The store itself was
/// paid when the result was recorded, so leaving early loses nothing.
/// </summary>
public sealed partial class ResultScreen
{
    private const float CoinRate = 3f;
    private const float TotalShrinkRate = 8f;
    private const float MergeTarget = 40f;
    private const float MergeAt = 38f;
    private const float Merged = 100f;
    private const float AwardSpacing = 40f;
    private const float TotalScale = 1.3f;
    private const float MergedTotalScale = 0.8f;
    private static readonly Vector2 TotalBesideCounter = new(300f, 0f);

    /// <summary>The counter's label, found as "Coins" when the run starts.</summary>
    public Label? coinText;

    /// <summary>Where the awards gather: the counter's coin picture.</summary>
    public UIElement coinIcon = null!;

    /// <summary>The flat layer over the board on which the awards fly.</summary>
    public GameObject coinLayer = null!;

    /// <summary>One award per row, then the merged total.</summary>
    public GameObject?[] coinAwards = [];

    public bool gotCoin;

    /// <summary>The coins this result paid into the store.</summary>
    public int coinsAwarded;

    /// <summary>Rises toward 40 after each award; 100 once the awards have merged.</summary>
    public float coinTimer;

    private bool _doubled;

    /// <summary>The counter shows the store's balance when the level starts.</summary>
    public void SetUpCoins()
    {
        coinText = World.Find(LevelObjects.Coins)?.GetComponent<Label>();
        Currency.coinAmount = GameState.Instance.GetCoins();
        ShowBalance();
    }

    public void CoinMove()
    {
        var total = rows;
        if (coinTimer >= Merged)
        {
            if (coinAwards[total] is { } merged)
                merged.Transform.LocalScale = Approach.Toward(merged.Transform.LocalScale, new Vector3(MergedTotalScale), TotalShrinkRate, Time.FixedDeltaTime);
            return;
        }
        var step = Time.FixedDeltaTime;
        var gather = GatheringPoint();
        for (var i = 0; i < total; i++)
        {
            if (coinAwards[i] is not { } award) continue;
            var slot = gather + new Vector2((i - (total - 1) / 2f) * AwardSpacing, 0f);
            award.Transform.LocalPosition = Approach.Toward(award.Transform.LocalPosition, new Vector3(slot, 0f), CoinRate, step);
        }
        coinTimer = Approach.Toward(coinTimer, MergeTarget, CoinRate, step);
        if (coinTimer <= MergeAt) return;
        for (var i = 0; i < total; i++)
        {
            if (coinAwards[i] is { } award) World.Destroy(award);
            coinAwards[i] = null;
        }
        coinTimer = Merged;
        World.Sound.Play(Sounds.CoinLand);
        StartRoutine(CoinTimeline());
    }

    /// <summary>The awards have merged: the counter shows the balance and the total appears under it.</summary>
    public IEnumerator CoinTimeline()
    {
        Currency.coinAmount = GameState.Instance.GetCoins();
        ShowBalance();
        if (World.Templates.Load(LevelObjects.CoinAwardResource) is { } template)
        {
            var merged = World.Instantiate(template, coinLayer.Transform);
            merged.Transform.LocalPosition = new Vector3(GatheringPoint() + TotalBesideCounter, 0f);
            merged.Transform.LocalScale = new Vector3(TotalScale);
            if (merged.GetComponentInChildren<Label>() is { } amount) amount.Text = LevelTexts.Plus(coinsAwarded);
            coinAwards[rows] = merged;
        }
        yield break;
    }

    /// <summary>The double-coins video paid out: this result's coins once more, at most once.</summary>
    public void PayCoinsAgain()
    {
        if (_doubled) return;
        _doubled = true;
        Currency.coinAmount = GameState.Instance.AddCoins(coinsAwarded);
        GameState.Instance.Syncronize();
        ShowBalance();
    }

    private void ShowBalance()
    {
        if (coinText is not null) coinText.Text = LevelTexts.Whole(Currency.coinAmount);
    }

    private Vector2 GatheringPoint() => CanvasPosition(coinIcon.GameObject);
}
