using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Game.Economy;

/// <summary>One model on the hat ring: it rides its slot and shows only around its own turn of the ring.</summary>
public sealed class HatInSpinner : Component
{
    /// <summary>The ring slot the model follows; the spinner hands it out at start.</summary>
    public Transform? point;

    /// <summary>The model's shapes, found among its children at start.</summary>
    public ShapeRenderer[] mr = [];

    public string[] names = [.. HatCatalogue.Names];

    /// <summary>The turn of the ring in which this model belongs at the front.</summary>
    public int visibleSpin;

    protected override void Start()
    {
        mr = [.. GetComponentsInChildren<ShapeRenderer>(includeInactive: true)];
        visibleSpin = Array.IndexOf(names, Name) / 2;
    }

    // After the spinner has turned the ring this frame, so the model never lags its slot.
    protected override void LateUpdate()
    {
        if (point is null) return;
        Transform.Position = point.Position;
        var local = Transform.LocalPosition;
        var drawn = HatRing.IsModelDrawn(Spinner.spinCount, visibleSpin, local.X, local.Z);
        foreach (var shape in mr) shape.Enabled = drawn;
    }
}
