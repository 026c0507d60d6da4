using Somersault.Engine.Input;
using Somersault.Engine.Scene;

namespace Somersault.Engine.Tests.UI;

/// <summary>Notes what the game sees of the press, in its fixed steps and its frames.</summary>
internal sealed class PressReader : Component
{
    public List<string> Seen { get; } = [];

    protected override void FixedUpdate() => Read("fixed");

    protected override void Update() => Read("update");

    private void Read(string when)
    {
        var input = World.Input;
        if (input.PressDown) Seen.Add($"{when}: down");
        if (input.PressHeld) Seen.Add($"{when}: held");
        if (input.PressUp) Seen.Add($"{when}: up");
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)) Seen.Add($"{when}: key");
    }
}
