using Somersault.Engine;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;
using Somersault.Game.Consent;
using Somersault.Game.Gameplay;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.Tests.Ads;

namespace Somersault.Game.Tests.Consent;

/// <summary>Starts the title scene, with the scenes its play button leads to as empty stand-ins.</summary>
public abstract class TitleTestBase : HostedTestBase
{
    protected World World { get; private set; } = null!;
    protected TitleMain Title { get; private set; } = null!;
    protected ConsentFlow Dialog => Title.Dialog;

    protected static SceneCatalogue TitleScenes() => new SceneCatalogue()
        .Add(TitleScene.Name, TitleScene.Build)
        .Add(MainMenu.TutorialScene, _ => { })
        .Add(MainMenu.HomeScene, _ => { });

    /// <summary>
    /// Starts the title as a new process would, on the store as the last run left it; unless told otherwise
    /// the store channel's agreement was given in an earlier run, so the consent dialog comes up at once.
    /// </summary>
    protected void StartTitle(int width = 1920, int height = 1080, bool agreed = true)
    {
        if (agreed) Preferences.SetInt(PrefKeys.KeyPrivacyAgreed, 1);
        World = NewWorld(TitleScenes(), width, height);
        World.LoadSceneNow(TitleScene.Name);
        Tick(World, 2);
        Title = World.FindObjectOfType<TitleMain>()!;
    }

    protected void Restart()
    {
        RunState.ResetAll();
        GameState.StartOver();
        StartTitle();
    }

    /// <summary>Clicks a button of the consent dialog by its path below the dialog's card.</summary>
    protected void Press(string path) => ButtonAt(Title.gdpr, "Card/" + path).Click();

    protected static Button ButtonAt(GameObject root, string path)
    {
        var target = root.Transform.Find(path) ?? throw new InvalidOperationException($"{root.Name} has no {path}.");
        return target.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException($"{path} is not a button.");
    }

    protected GameObject Agreement => World.Find(TitleScene.AgreementCanvasName)!.Transform.Find(AgreementDialogBuilder.Name)!.GameObject;

    /// <summary>Presses and releases the pointer over the centre of <paramref name="element"/>, as a player would.</summary>
    protected void Tap(UIElement element)
    {
        var corners = element.CanvasCorners(World.Screen);
        var centre = (corners[0] + corners[2]) / 2f;
        var pixel = element.Canvas!.CanvasToScreen(centre, World.Screen);
        World.Input.BeginFrame();
        World.Input.MovePointer(pixel);
        World.Input.SetPointer(true);
        World.Tick(GameTime.FixedStep);
        World.Input.BeginFrame();
        World.Input.SetPointer(false);
        World.Tick(GameTime.FixedStep);
        World.Input.BeginFrame();
    }
}
