using System.Collections;
using System.Numerics;
using Somersault.Engine.Timing;
using Somersault.Game.Progress;

namespace Somersault.Game.Tutorial;

/// <summary>
/// The words that fly in from the right: "教程" "完成" and the compliment after the final release, "差不多!"
/// "尝试" "再一次" after a crash, and the clearing that sends every word on screen back out, last slot first.
/// </summary>
public sealed partial class Tutorial1
{
    public const string TutorialWord = "教程";
    public const string CompletedWord = "完成";
    public const string AlmostWord = "差不多!";
    public const string TryWord = "尝试";
    public const string AgainWord = "再一次";

    private const float SuccessFontSize = 60f;

    // a slot further right than this is already off screen
    private const float OnScreenX = 490f;

    /// <summary>Started at the final release (and by the landing judgement); runs on whichever component starts it.</summary>
    public IEnumerator Success()
    {
        yield return Wait.Seconds(1.5f);

        var store = GamePlatform.Preferences;
        if (store.GetInt(PrefKeys.KeyTutorialTracked, 0) == 0) store.SetInt(PrefKeys.KeyTutorialTracked, 1);
        back.GameObject.SetActive(true);
        completed = true;
        Word(0, new Vector3(-130f, 90f, 0f), TutorialWord, SuccessFontSize);
        yield return Wait.Seconds(0.1f);

        Word(7, new Vector3(110f, 90f, 0f), CompletedWord, SuccessFontSize);
        yield return Wait.Seconds(0.5f);

        complimentrans.LocalScale = Vector3.Zero;
        complimentrans.GameObject.SetActive(true);
    }

    /// <summary>Started by the landing judgement after a crash on the tutorial stage.</summary>
    public IEnumerator Failed()
    {
        yield return Wait.Seconds(0.3f);

        Word(2, new Vector3(196f, 100f, 0f), AlmostWord);
        yield return Wait.Seconds(0.1f);

        Word(5, new Vector3(150f, 50f, 0f), TryWord);
        yield return Wait.Seconds(0.1f);

        Word(6, new Vector3(230f, 50f, 0f), AgainWord);
        // on this component: the crashed rig that runs this routine is replaced before the words leave
        StartRoutine(ClearWords());
    }

    /// <summary>Sends every word on screen back off to the right, from slot 8 down to slot 0.</summary>
    public IEnumerator ClearWords()
    {
        tap.Color = tap.Color.WithAlpha(0f);
        tap.GameObject.SetActive(false);
        tm = 0f;
        if (texts[2].Text == AlmostWord) yield return Wait.Seconds(2f);

        for (var i = WordSlots - 1; i >= 0; i--)
        {
            if (textTrans[i].LocalPosition.X > OnScreenX) continue;
            textDestinations[i] = RestOf(i);
            yield return Wait.Seconds(0.08f);
        }
        yield return Wait.Seconds(0.2f);
    }

    private void Word(int slot, Vector3 destination, string word, float? fontSize = null)
    {
        textDestinations[slot] = destination;
        texts[slot].Text = word;
        if (fontSize is { } size) texts[slot].FontSize = size;
    }
}
