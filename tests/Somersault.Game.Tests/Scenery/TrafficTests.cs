/*
 * Runs car spawners and cars through fixed steps and checks when a car is sent, at what speed and
 * in which paint, and where it leaves the street. Spawner sets up a spawner around the shared
 * template _car, RunSeconds lets it wait and send, and Cars finds what is driving. Most cases use
 * a scripted random so that the waits are known to the step; the paint test has its own world with
 * a seeded one. A car past an end is switched off, and a pooled one can then be sent again.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Platform;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;
using Somersault.Game.Scenery;
using Somersault.Game.Tests.Rewards;

namespace Somersault.Game.Tests.Scenery;

/// <summary>Cars and their spawners: lanes by the x they set off at, the street's two ends, and the pool's reuse.</summary>
public sealed class TrafficTests
{
    // right axis along world forward: the car drives toward +z
    private static readonly Quaternion TowardFar = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);

    private readonly MemoryLog _log = new();
    private readonly ScriptedRandom _random = new();
    private readonly World _world;
    private readonly GameObject _car;

    public TrafficTests()
    {
        _world = new World(new Services { Log = _log, Random = _random });
        // The template is made outside the world, so it is not among the cars that Cars finds. It
        // needs a ShapeRenderer because the paint is read from there.
        _car = new GameObject("Car");
        _car.AddComponent<ShapeRenderer>();
        _car.AddComponent<Car>();
    }

    private CarSpawner Spawner(float x, params Color[] paints)
    {
        var go = _world.CreateObject("CarSpawner");
        go.Transform.SetPositionAndRotation(new Vector3(x, 0f, 0f), TowardFar);
        var spawner = go.AddComponent<CarSpawner>();
        // The fields are filled in after AddComponent but before the first tick, so the spawner
        // may rely on them only once it is ticked.
        spawner.car = _car;
        spawner.materials = paints;
        return spawner;
    }

    private void RunSeconds(float seconds)
    {
        // Rounded, not cut off: a quotient such as 2.9999 for 0.05 s would otherwise lose a whole
        // step, and the spawn windows here are only a few steps wide.
        for (var i = 0; i < (int)MathF.Round(seconds / GameTime.FixedStep); i++) _world.Tick(GameTime.FixedStep);
    }

    private List<Car> Cars() => [.. _world.FindObjectsOfType<Car>()];

    [Theory]
    // the fast lane runs from x = −2 (in it) down to x = −13 (out of it again)
    [InlineData(5f, 5f, 2f)]
    [InlineData(-1.99f, 5f, 2f)]
    [InlineData(-2f, 8f, 1f)]
    [InlineData(-12.99f, 8f, 1f)]
    [InlineData(-13f, 5f, 2f)]
    [InlineData(-20f, 5f, 2f)]
    public void A_lane_is_told_by_the_spawners_x_its_cars_speed_and_the_first_wait(float x, float speed, float firstWait)
    {
        // the scripted random gives each range's lower end: the shortest wait of the lane
        Spawner(x);

        // The two runs bracket the first wait by 0.05 s on each side. In the fast lane there is no
        // car at 0.95 s and one by 1.05 s.
        RunSeconds(firstWait - 0.05f);
        Assert.Empty(Cars());
        RunSeconds(0.1f);

        var car = Assert.Single(Cars());
        Assert.Equal(speed, car.speed);
        Assert.Equal(x, car.Transform.Position.X, 3);
        Assert.True(car.Transform.Position.Z > 0f, "the car drives along its spawner's right axis");
    }

    [Theory]
    [InlineData(Car.FarEnd, 1f)]
    [InlineData(Car.NearEnd, -1f)]
    public void A_car_at_either_end_of_the_street_drives_on_until_the_first_step_past_it(float z, float direction)
    {
        // The inverse turns the right axis toward -z, so the same case covers the near end.
        var turn = direction > 0f ? TowardFar : Quaternion.Inverse(TowardFar);
        var car = _world.Pool.Take(_car, new Vector3(0f, 0f, z), turn);
        car.GetComponent<Car>()!.pooled = true;

        _world.Tick(GameTime.FixedStep);
        Assert.True(car.ActiveSelf);
        var past = car.Transform.Position.Z;
        // The end itself still counts as street: a car exactly on it moves one more step, at 5
        // units a second.
        Assert.Equal(z + direction * 5f * GameTime.FixedStep, past, 4);

        _world.Tick(GameTime.FixedStep);
        Assert.False(car.ActiveSelf);
        // The position is unchanged, so the step that switches the car off does not move it first.
        Assert.Equal(past, car.Transform.Position.Z);
    }

    [Fact]
    public void A_car_back_in_the_pool_is_sent_again_and_takes_the_speed_of_its_new_lane()
    {
        var slow = Spawner(4f);
        _random.Queue(2f, 0.5f);
        RunSeconds(2.05f);
        var car = Assert.Single(Cars());
        Assert.Equal(5f, car.speed);
        // Put past the end by hand, which spares driving the whole street; the next few steps
        // switch the car off.
        car.Transform.Position = new Vector3(4f, 0f, Car.FarEnd + 1f);
        RunSeconds(0.05f);
        Assert.False(car.GameObject.ActiveSelf);

        // The first spawner is silenced so that only the fast lane can send the next car.
        slow.GameObject.SetActive(false);
        Spawner(-6f);
        RunSeconds(1.05f);

        // The same object comes back with speed 8 in place of 5, so the speed has to be set at
        // each sending and not just when the copy is made.
        Assert.Same(car, Assert.Single(Cars()));
        Assert.Equal(8f, car.speed);
        Assert.Equal(1, _world.Pool.CountOf(_car));
    }

    [Fact]
    public void Each_car_is_painted_in_one_of_the_first_four_paints()
    {
        // A seeded random repeats from run to run yet still varies its picks, which the check for
        // more than one colour needs.
        var world = new World(new Services { Log = _log, Random = new SeededRandom(7) });
        // The fifth paint, black, is there to be left out: a pick over the whole array could bring
        // it up.
        Color[] paints = [Color.FromHex("#D1495B"), Color.FromHex("#EDAE49"), Color.FromHex("#00798C"), Color.FromHex("#30638E"), Color.FromHex("#000000")];
        var go = world.CreateObject("CarSpawner");
        go.Transform.SetPositionAndRotation(new Vector3(-6f, 0f, 0f), TowardFar);
        var spawner = go.AddComponent<CarSpawner>();
        (spawner.car, spawner.materials) = (_car, paints);

        // ten seconds: none of them has reached the far end yet
        for (var i = 0; i < (int)(10f / GameTime.FixedStep); i++) world.Tick(GameTime.FixedStep);

        var colours = world.FindObjectsOfType<Car>().Select(c => c.GetComponent<ShapeRenderer>()!.Color).ToList();
        Assert.True(colours.Count >= 5, $"{colours.Count} cars in ten seconds of the fast lane");
        Assert.All(colours, c => Assert.Contains(c, paints[..4]));
        Assert.True(colours.Distinct().Count() > 1);
    }

    [Fact]
    public void A_car_set_in_the_street_by_hand_is_switched_off_at_the_end_and_a_spawner_without_a_car_sends_none()
    {
        var parked = _world.CreateObject("Parked");
        // This car starts past the end and is not marked as pooled, so it is only switched off.
        parked.Transform.SetPositionAndRotation(new Vector3(-20f, 0f, Car.FarEnd + 0.5f), TowardFar);
        parked.AddComponent<Car>();
        var empty = Spawner(0f);
        empty.car = null;

        // Longer than the slow lane's first wait of 2 s, so the spawner at x = 0 comes to its
        // turn, finds no car and logs it.
        RunSeconds(3.5f);

        Assert.False(parked.ActiveSelf);
        Assert.Contains(_log.Lines, l => l.Contains("no car", StringComparison.Ordinal));
    }
}
