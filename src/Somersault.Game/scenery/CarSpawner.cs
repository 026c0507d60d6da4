using System.Collections;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;

namespace Somersault.Game.Scenery;

/// <summary>
/// Sends cars down its lane for as long as the scene runs: waits its lane's gap, then takes a car from the world's
/// pool at its own pose and paints the body in one of the first four paints, and waits again. The first car comes
/// only after the first wait.
/// </summary>
public sealed class CarSpawner : Component
{
    private const int Paints = 4;

    /// <summary>The body paints, one drawn per car from the first four; with none the template's own shows.</summary>
    public Color[] materials = [];

    /// <summary>The car template; it needs a <see cref="Car"/> to move.</summary>
    public GameObject? car;

    protected override void Start()
    {
        if (car is null)
        {
            World.Services.Log.Warning($"Car spawner '{Name}' has no car to send; its lane stays empty.");
            return;
        }
        StartRoutine(Traffic(car));
    }

    private IEnumerator Traffic(GameObject template)
    {
        while (true)
        {
            var (min, max) = CarLane.Gap(Transform.Position.X);
            yield return Wait.Seconds(World.Services.Random.Range(min, max));
            Send(template);
        }
    }

    private void Send(GameObject template)
    {
        var sent = World.Pool.Take(template, Transform.Position, Transform.Rotation);
        if (sent.GetComponent<Car>() is { } driver) driver.pooled = true;
        if (materials.Length > 0 && sent.GetComponent<ShapeRenderer>() is { } body)
        {
            body.Color = materials[World.Services.Random.Range(0, Math.Min(Paints, materials.Length))];
        }
    }
}
