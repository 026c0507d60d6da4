using System.Collections;
using System.Globalization;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Menus;

namespace Somersault.Game.Gameplay;

/// <summary>
/// The attempt's challenge bookkeeping: the set-up of the flags, the stillness check that ends a stuck rig,
/// and the two countdowns on the "Timer" label (wait before the first tuck, stop the tuck in time).
/// </summary>
public sealed partial class PlayerBF
{
    private const float StillDistance = 0.02f;
    private static readonly Wait OneSecond = Wait.Seconds(1f);
    private static readonly Wait Tenth = Wait.Seconds(0.1f);

    private void SetupChallenges()
    {
        var stage = LvlBtnHandler.activeStage;
        var level = LvlBtnHandler.activeLevel;
        if (level == 7 && Stages.activeSpawn != 0) return;
        for (var i = 0; i <= 5; i++)
        {
            Challenges.gymSpecial[i] = false;
            Challenges.mountSpecial[i] = false;
            Challenges.gallerySpecial[i] = false;
        }
        if (level == 7)
        {
            Challenges.gymSpecial[6] = Challenges.gymSpecial[7] = true;
            Challenges.gallerySpecial[6] = Challenges.gallerySpecial[7] = true;
            Challenges.citySpecial[5] = Challenges.citySpecial[7] = true;
        }
        if (stage == 5 && level == 1 && Stages.stance == 1) Challenges.gallerySpecial[0] = true;
        if (level != 7) Challenges.citySpecial[5] = false;
        if (stage == 0) return;
        if (TimerLabel() is { } timer)
        {
            timer.Text = "";
            timer.Color = Color.White;
        }
        tuckCount = 0;
        Challenges.redZoneCount = 0;
        waited = false;
        landedOnObs = false;
    }

    /// <summary>Once landing is allowed, a rig whose hips stay put for a second is ended as a crash.</summary>
    private IEnumerator CheckStill()
    {
        while (true)
        {
            if (canLand)
            {
                var position = hips_rb!.Position;
                var moved = position - lastPos;
                lastPos = position;
                if (MathF.Abs(moved.X) < StillDistance && MathF.Abs(moved.Y) < StillDistance && MathF.Abs(moved.Z) < StillDistance)
                {
                    if (LvlBtnHandler.activeStage == 11 && LvlBtnHandler.activeLevel == 6) landedOnObs = true;
                    CrashLanded(new CrashReason(CrashCause.Stuck));
                }
            }
            yield return OneSecond;
        }
    }

    /// <summary>Counts down from the release of the squat; a tuck before 0.0 turns it red, else it ends green.</summary>
    private IEnumerator WaitForTuck()
    {
        var stage = LvlBtnHandler.activeStage;
        var tenths = stage is 2 or 5 ? 20 : 10;
        ShowCountdown(tenths);
        yield return Tenth;
        while (true)
        {
            if (tuckCount > 0)
            {
                SetTimerColor(red);
                yield break;
            }
            tenths--;
            ShowCountdown(tenths);
            if (tenths == 0)
            {
                waited = true;
                SetTimerColor(green);
                yield break;
            }
            yield return Tenth;
        }
    }

    /// <summary>Counts down from the release of the squat; it ends green only if a tuck was released in time.</summary>
    private IEnumerator WaitForStopTuck()
    {
        var tenths = LvlBtnHandler.activeStage == 5 ? 20 : 10;
        ShowCountdown(tenths);
        yield return Tenth;
        while (true)
        {
            tenths--;
            ShowCountdown(tenths);
            if (tenths == 0)
            {
                SetTimerColor(stoppedTuck ? green : red);
                yield break;
            }
            yield return Tenth;
        }
    }

    private static bool HasWaitingTimer() => (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel) is (1, 4) or (2, 5) or (5, 4);

    private static bool HasStopTuckTimer() => (LvlBtnHandler.activeStage, LvlBtnHandler.activeLevel) is (5, 6);

    /// <summary>Tenths of a second as the label shows them: 2.0, 1.9 … 1.0, 0.9 … 0.0.</summary>
    private static string CountdownText(int tenths)
    {
        var text = (tenths / 10f).ToString(CultureInfo.InvariantCulture);
        return text.Length == 1 ? text + ".0" : text;
    }

    private void ShowCountdown(int tenths)
    {
        if (TimerLabel() is { } timer) timer.Text = CountdownText(tenths);
    }

    private void SetTimerColor(Color color)
    {
        if (TimerLabel() is { } timer) timer.Color = color;
    }

    private Label? TimerLabel() => World.Find("Timer")?.GetComponent<Label>();
}
