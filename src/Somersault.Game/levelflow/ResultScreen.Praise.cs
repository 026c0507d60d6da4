using System.Collections;
using System.Numerics;
using Somersault.Engine.Timing;
using Somersault.Game.Ads;
using Somersault.Game.Consent;
using Somersault.Game.Menus;

namespace Somersault.Game.LevelFlow;

/// <summary>The last step of a winning result: the praise line, and after a first silver the beat, confetti and the offer request.</summary>
public sealed partial class ResultScreen
{
    private const float BeatScale = 1.1f;
    private static readonly Wait FirstBeat = Wait.Seconds(1f);
    private static readonly Wait BetweenBeats = Wait.Seconds(0.25f);
    private static readonly Wait AfterBeats = Wait.Seconds(1f);

    // Under the coin counter, between the best score and the jump's total and above the points account, so the
    // praise covers none of them nor the figure below it.
    public static readonly Vector3 PraiseAt = new(190f, 350f, 0f);
    public static readonly Vector3 TallPraiseAt = new(210f, 350f, 0f);

    // Screens wider than about 2:1 are too low for that: the praise goes right of the total instead.
    public static readonly Vector3 WidePraiseAt = new(820f, 300f, 0f);
    private const float WideAspect = 2.1f;

    /// <summary>A first-time win: a random praise line grows in and wobbles; a first silver also beats the way on and bursts confetti.</summary>
    public void Praise(bool firstSilver)
    {
        complimenting = true;
        complimentrans.LocalPosition = World.Screen.Aspect > WideAspect ? WidePraiseAt : TitleMain.oniPhoneX ? TallPraiseAt : PraiseAt;
        complimentrans.LocalScale = Vector3.Zero;
        complimentText.Text = compliments[World.Services.Random.Range(0, compliments.Length)];
        if (!firstSilver) return;
        StartRoutine(Pump());
        BurstConfetti();
        RVModalUtils.RequestModalOnNextShow();
    }

    /// <summary>A double beat every 1.25 s; the result animation pulls the scale back toward 1 in between.</summary>
    public IEnumerator Pump()
    {
        yield return FirstBeat;
        while (true)
        {
            WayOn.Transform.LocalScale = new Vector3(BeatScale);
            yield return BetweenBeats;
            WayOn.Transform.LocalScale = new Vector3(BeatScale);
            yield return AfterBeats;
        }
    }

    private void BurstConfetti()
    {
        var canvas = World.Find(LevelObjects.ModalCanvas);
        if (canvas is null || World.Templates.Load(LevelObjects.ConfettiBoomResource) is not { } template) return;
        World.Instantiate(template, canvas.Transform.Position, canvas.Transform.Rotation, canvas.Transform);
    }
}
