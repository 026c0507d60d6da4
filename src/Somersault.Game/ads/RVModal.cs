using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.LevelFlow;

namespace Somersault.Game.Ads;

/// <summary>
/// The offer between levels: a countdown bar that runs out in about three seconds and moves on to the next
/// level, unless the player took the double-coins or free-prize offer first.
/// </summary>
public sealed partial class RVModal
{
    /// <summary>The name the reward flow removes the open modal by.</summary>
    public const string ObjectName = "RVmodal(Clone)";

    public const string BarName = "LoadingBar";
    public const float BarSlide = 60f;
    public const float BarShrink = 0.333f;

    public Transform? bar;
    public GameObject? dbl;
    public GameObject? frz;
    public bool spinned;

    // The countdown calls Next every frame once it has run out; the level moves on once.
    private bool _movedOn;

    /// <summary>Moves on to the next level unless an offer was taken.</summary>
    public void Next()
    {
        if (spinned || _movedOn) return;
        if (World.Find(LevelObjects.Main)?.GetComponent<Main>() is not { } main) return;
        _movedOn = true;
        main.StartRoutine(main.AfterModal());
    }

    public void DoubleCoins()
    {
        spinned = true;
        RewardManager.Instance?.RewardForDoubleCoins(Transform);
    }

    public void FreePrize()
    {
        time = false;
        spinned = true;
        RewardManager.Instance?.RewardForWheelSpin(Transform);
    }

    protected override void OnEnable() => Transform.SetAsLastSibling();

    protected override void Start()
    {
        time = true;
        bar = FindInTree(Transform, BarName);
        var buttons = GetComponentsInChildren<Button>(includeInactive: true);
        if (buttons.Count > 0) buttons[0].AddClick(DoubleCoins);
        if (buttons.Count > 1) buttons[1].AddClick(FreePrize);
        dbl?.SetActive(false);
    }

    protected override void Update()
    {
        if (!time || bar is null) return;
        var step = Time.DeltaTime;
        bar.LocalPosition -= new Vector3(BarSlide * step, 0f, 0f);
        var scale = bar.LocalScale;
        bar.LocalScale = scale with { X = scale.X - BarShrink * step };
        if (bar.LocalScale.X > 0f) return;
        bar.LocalScale = new Vector3(0f, 1f, 0f);
        Next();
    }

    private static Transform? FindInTree(Transform node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (FindInTree(child, name) is { } found) return found;
        }
        return null;
    }
}
