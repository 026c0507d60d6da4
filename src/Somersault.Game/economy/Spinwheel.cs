using System.Globalization;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.LevelFlow;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.Audio;

namespace Somersault.Game.Economy;

/// <summary>
/// The prize wheel: the spin button starts the disc at a random speed, it brakes frame by frame, and the
/// segment under the pointer pays the amount its label shows, once. The closing button moves on.
/// </summary>
public sealed class Spinwheel : Component
{
    /// <summary>The wheel that the home screen makes fresh for each rewarded spin.</summary>
    public const string Resource = "Prefabs/Spinwheel";

    public static readonly Vector3 PrizeRestingPlace = new(0f, 20f, 0f);

    public Transform? star;
    public Transform? wholeThing;
    public Transform? spinner;
    public GameObject? button;
    public Transform? awesome;

    /// <summary>The segment labels in segment order; each label's text is the amount that segment pays.</summary>
    public Transform[] texts = [];

    /// <summary>Degrees turned per frame.</summary>
    public float speed;

    public float firstStop;

    /// <summary>Also 0 once the spin has been paid.</summary>
    public float secondStop;

    public int num;

    private bool _closed;

    /// <summary>Bound to the spin button; a wheel spins once.</summary>
    public void ClickToSpin()
    {
        if (firstStop != 0f) return;
        button?.SetActive(false);
        var random = World.Services.Random;
        speed = random.Range(WheelSpin.MinStartSpeed, WheelSpin.MaxStartSpeed);
        firstStop = random.Range(WheelSpin.MinFirstStop, WheelSpin.MaxFirstStop);
        secondStop = random.Range(WheelSpin.MinSecondStop, WheelSpin.MaxSecondStop);
    }

    /// <summary>Bound to the closing button.</summary>
    public void Awesome()
    {
        if (_closed) return;
        _closed = true;
        if (World.Scenes.ActiveName == NewLvlSelectScene.Name) World.Destroy(GameObject);
        else if (World.Find(LevelObjects.Main)?.GetComponent<Main>() is { } main) main.StartRoutine(main.AfterModal());
        if (num >= 0 && num < texts.Length) texts[num].GameObject.SetActive(false);
        World.Find(LevelObjects.FreePrize)?.SetActive(false);
        GameObject.SetActive(false);
    }

    // Shown over everything else of its canvas.
    protected override void OnEnable() => Transform.SetAsLastSibling();

    protected override void Update()
    {
        if (spinner is null) return;
        if (speed >= 0f)
        {
            var segment = WheelSpin.SegmentOf(spinner.LocalEulerAngles.Z);
            spinner.Rotate(new Vector3(0f, 0f, speed));
            // a tick for each peg the pointer passes
            if (WheelSpin.SegmentOf(spinner.LocalEulerAngles.Z) != segment) World.Sound.Play(Sounds.WheelTick);
            speed = WheelSpin.Brake(speed, firstStop, secondStop);
        }
        else if (firstStop != 0f)
        {
            WinPrize(WheelSpin.SegmentOf(spinner.LocalEulerAngles.Z));
        }
    }

    private void WinPrize(int prizeNum)
    {
        num = prizeNum;
        if (prizeNum >= texts.Length) return;
        var prize = texts[prizeNum];
        if (secondStop != 0f)
        {
            secondStop = 0f;
            // the label stays on screen while the wheel shrinks away
            prize.SetParent(Transform.Parent);
            Pay(prize);
        }

        var step = Time.DeltaTime;
        prize.LocalPosition = Approach.Toward(prize.LocalPosition, PrizeRestingPlace, 4f, step);
        prize.LocalRotation = Approach.Toward(prize.LocalRotation, Quaternion.Identity, 4f, step);
        var pulse = (MathF.Sin(5f + 12f * (float)Time.Time) + 2f) / 3f + 1.2f;
        prize.LocalScale = new Vector3(pulse);
        if (wholeThing is null) return;
        wholeThing.LocalScale = Approach.Toward(wholeThing.LocalScale, Vector3.Zero, 6f, step);
        if (wholeThing.LocalScale.X > 0.3f) return;
        if (star is not null) star.LocalScale = Approach.Toward(star.LocalScale, Vector3.One, 6f, step);
        awesome?.GameObject.SetActive(true);
    }

    private void Pay(Transform prize)
    {
        var text = prize.GameObject.GetComponent<Label>()?.Text;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
        {
            World.Services.Log.Error($"Prize wheel: the label '{text}' is not an amount; nothing is paid.");
            return;
        }
        World.Sound.Play(Sounds.WheelPayout);
        var state = GameState.Instance;
        Currency.coinAmount = state.AddCoins(amount);
        state.Syncronize();
        var balance = Currency.coinAmount.ToString(CultureInfo.InvariantCulture);
        if (World.Find(LevelObjects.Coins)?.GetComponent<Label>() is { } coins) coins.Text = balance;
        // the key the legacy migration reads
        GamePlatform.Preferences.SetInt(PrefKeys.KeyLegacyCoins, Currency.coinAmount);
    }
}
