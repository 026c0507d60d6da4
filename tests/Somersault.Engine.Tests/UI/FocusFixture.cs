using System.Numerics;
using Somersault.Engine.Input;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.Timing;
using Somersault.Engine.UI;

namespace Somersault.Engine.Tests.UI;

/// <summary>A 1920×1080 world whose scene "Menu" is built by the test, and a player on keys and mouse.</summary>
internal sealed class FocusFixture
{
    public FocusFixture(Action<FocusFixture, World> buildMenu)
    {
        World = new World(scenes: new SceneCatalogue().Add("Menu", w => buildMenu(this, w)));
        World.Screen.Resize(1920, 1080);
        World.LoadSceneNow("Menu");
    }

    public World World { get; }
    /// <summary>What the buttons heard: "Name down", "Name up" and "Name" for a click.</summary>
    public List<string> Heard { get; } = [];

    public List<string> Clicks => Heard.Where(static h => !h.EndsWith(" down", StringComparison.Ordinal) && !h.EndsWith(" up", StringComparison.Ordinal)).ToList();

    public string? Focused => World.Focus.Current?.GameObject.Name;

    public static Canvas Canvas(World world, int sortOrder = 0)
    {
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A button centred at <paramref name="position"/> (canvas units, Y up) that notes its clicks.</summary>
    public Button Button(GameObject parent, string name, Vector2 position, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        go.AddComponent<Image>().Size = size ?? new Vector2(200, 80);
        var button = go.AddComponent<Button>();
        button.AddPointerDown(() => Heard.Add(name + " down"));
        button.AddPointerUp(() => Heard.Add(name + " up"));
        button.AddClick(() => Heard.Add(name));
        return button;
    }

    /// <summary>A key goes down for one frame and comes up the next.</summary>
    public void Tap(Key key, bool shift = false)
    {
        Frame(i =>
        {
            i.SetKey(Key.Shift, shift);
            i.SetKey(key, true);
        });
        Frame(i =>
        {
            i.SetKey(key, false);
            i.SetKey(Key.Shift, false);
        });
    }

    /// <summary>Enter goes down, as the desktop reports it: the one button and the key.</summary>
    public void EnterDown() => Frame(i =>
    {
        i.SetPress(true);
        i.SetKey(Key.Enter, true);
    });

    public void EnterUp() => Frame(i =>
    {
        i.SetPress(false);
        i.SetKey(Key.Enter, false);
    });

    public void Frame(Action<InputState>? input = null)
    {
        World.Input.BeginFrame();
        input?.Invoke(World.Input);
        World.Tick(GameTime.FixedStep);
    }
}
