using System.Globalization;
using Somersault.Engine.Input;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Progress;

namespace Somersault.Game.Economy;

/// <summary>
/// The hat shop's ring of six slots: a swipe or the arrow keys turn it, the hat at the front is selected,
/// priced, sold for coins and, once owned, worn at once; the no-hat slot takes the hat off.
/// </summary>
public sealed partial class Spinner
{
    /// <summary>The lock sign of hat 0 while the free-hat pop-up has not given it.</summary>
    public GameObject? lockBtn;

    /// <summary>The ring; its local rotation about the vertical axis is the ring angle.</summary>
    public Transform? spinner;

    /// <summary>The six slots: every second descendant of the ring in depth-first order, filled at start.</summary>
    public Transform[] pointSpinner = [];

    /// <summary>The hat models on the preview figure, one per hat number 0 to 17.</summary>
    public GameObject?[] hatsBeingWorn = [];

    /// <summary>The ring's models, "NoHat" first.</summary>
    public HatInSpinner[] hatsInSpinner = [];

    public bool[] owned = new bool[HatCatalogue.Prices.Length];

    /// <summary>The hat at the front of the ring, -1 to 17 (beyond while the ring is dragged past an end).</summary>
    public int hatNum;

    /// <summary>The slot that was at the front in the previous frame.</summary>
    public int lastNum;

    public GameObject? buyButton;
    public Label? coinText;
    public Label? costText;
    public int[] hatCosts = [.. HatCatalogue.Prices];

    /// <summary>Horizontal viewport position where the swipe began or was last re-based.</summary>
    public float start;

    /// <summary>Horizontal viewport position of the pointer now.</summary>
    public float current;

    /// <summary>Ring angle at the start or last re-base of the swipe, degrees.</summary>
    public float spinnerStart;

    public bool swiping;

    /// <summary>The ring is dragged past an end of the hat list and turns sluggishly.</summary>
    public bool outOfBounds;

    public bool right;
    public bool back;
    public bool left;

    /// <summary>Bound to the pointer-down of the ring's touch area.</summary>
    public void PointerDown()
    {
        swiping = true;
        outOfBounds = false;
        start = PointerViewportX();
        spinnerStart = RingAngle;
        _keyHat = null;
    }

    protected override void Start()
    {
        activeHatNum = StoredActiveHat();
        for (var i = 0; i < owned.Length; i++) owned[i] = GameState.Instance.HasHat(i);
        ShowCoins(Currency.coinAmount);
        HandOutSlots();
        if (spinner is not null) spinner.LocalRotation = HatRing.RotationOf(HatRing.AngleOf(activeHatNum));
        if (activeHatNum >= 0) PutOn(activeHatNum);
        else buyButton?.SetActive(false);
        hatNum = activeHatNum;
        lastNum = HatRing.SlotOf(RingAngle);
        spinCount = HatRing.SpinCountOf(activeHatNum);
    }

    protected override void Update()
    {
        if (spinner is null) return;
        var input = World.Input;
        if (input.PointerUp) swiping = false;
        else if (swiping) current = PointerViewportX();

        var y = RingAngle;
        CountThirds(y);
        SelectHat(HatRing.SlotOf(y));
        if (input.WasKeyPressed(Key.Enter)) BuyHat();
        TakeArrowKeys(input, y);
        Turn(y);
    }

    /// <summary>A damaged store may hold any number; one that names no hat reads as no hat.</summary>
    private static int StoredActiveHat()
    {
        var stored = GamePlatform.Preferences.GetInt(PrefKeys.KeyActiveHatNum, PrefKeys.ActiveHatNumDefault);
        return HatCatalogue.IsHat(stored) ? stored : HatCatalogue.NoHat;
    }

    /// <summary>Fills the slots from the ring's tree and gives every ring model the slot of its hat.</summary>
    private void HandOutSlots()
    {
        if (spinner is null) return;
        var tree = new List<Transform>();
        CollectDepthFirst(spinner, tree);
        pointSpinner = [.. tree.Where((_, i) => i % 2 == 1).Take(HatRing.SlotCount)];
        if (pointSpinner.Length < HatRing.SlotCount) return;
        for (var i = 0; i < hatsInSpinner.Length; i++)
        {
            hatsInSpinner[i].point ??= pointSpinner[HatRing.SlotIndexOf(i - 1)];
        }
    }

    private static void CollectDepthFirst(Transform node, List<Transform> into)
    {
        into.Add(node);
        foreach (var child in node.Children) CollectDepthFirst(child, into);
    }

    private float PointerViewportX() => World.Input.PointerPosition.X / World.Screen.Width;

    /// <summary>
    /// The ring angle in [0, 360), to a thousandth of a degree: a ring resting on 120 degrees reads back as
    /// 119.99998 and would count in the wrong third of the turn.
    /// </summary>
    private float RingAngle
    {
        get
        {
            if (spinner is null) return 0f;
            var y = MathF.Round(spinner.LocalEulerAngles.Y, 3);
            return y >= 360f ? y - 360f : y;
        }
    }

    private void ShowCoins(int coins)
    {
        if (coinText is not null) coinText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
