/*
 * Walks from the agreement through the consent choices to the home screen with Tab and Enter.
 * Choose moves the focus to a button and presses it, Frame feeds one frame of key changes, and
 * _visited records where each Tab led.
 */
using Somersault.Engine.Input;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Progress;

namespace Somersault.Game.Tests.Consent;

/// <summary>The title's dialogs and its play button with the keyboard alone: no pointer, no direct clicks.</summary>
public sealed class KeyboardWalkTests : TitleTestBase
{
    /// <summary>
    /// Bounds the search in Choose, so a button that Tab cannot reach fails with the visited names
    /// instead of looping forever.
    /// </summary>
    private const int MaxTabs = 12;
    private readonly List<string> _visited = [];

    [Fact]
    public void The_keys_alone_lead_through_the_agreement_and_the_consent_choices_to_the_home_screen()
    {
        // A finished tutorial makes Play lead to the home screen instead of the tutorial.
        Preferences.SetInt(PrefKeys.KeyStateMigratedV1, 1);
        Preferences.SetString(PrefKeys.KeyGameState, "tutorial=1\n");
        StartTitle(agreed: false);

        Choose(ButtonAt(Agreement, "Card/Agree"));
        foreach (var path in (string[])["FirstScreen/ManageData", "SecondScreen/Next", "ThirdScreen/Ads/Switch", "ThirdScreen/Accept", "FourthScreen/Understand"])
            Choose(ButtonAt(Title.gdpr, "Card/" + path));
        // Copied before the next Choose, which tabs to Play and may add it to _visited.
        var visitedInDialogs = _visited.ToList();
        Choose(World.Find("Play")!.GetComponent<Button>()!);

        Assert.DoesNotContain("Play", visitedInDialogs);
        Assert.True(TitleMain.gdprFinished && TitleMain.analyticsConsent);
        Assert.False(TitleMain.adConsent);
        Assert.Equal(MainMenu.HomeScene, World.Scenes.ActiveName);
    }

    // Tab until the focus is on the button, then Enter, and let the dialog move on.
    private void Choose(Button target)
    {
        for (var tabs = 0; World.Focus.Current != target; tabs++)
        {
            Assert.True(tabs < MaxTabs, $"Tab never reached {target.GameObject.Name}; it visited {string.Join(", ", _visited)}.");
            // Down and up take a frame each, so the next round's Tab is a new key press.
            Frame(i => i.SetKey(Key.Tab, true));
            Frame(i => i.SetKey(Key.Tab, false));
            _visited.Add(World.Focus.Current?.GameObject.Name ?? "nothing");
        }
        Frame(i =>
        {
            i.SetPress(true);
            i.SetKey(Key.Enter, true);
        });
        Frame(i =>
        {
            i.SetPress(false);
            i.SetKey(Key.Enter, false);
        });
        for (var i = 0; i < 10; i++) Frame(null);
    }

    private void Frame(Action<InputState>? input)
    {
        // The changes go in after BeginFrame and before Tick, so this tick sees them.
        World.Input.BeginFrame();
        input?.Invoke(World.Input);
        World.Tick(GameTime.FixedStep);
    }
}
