/*
 * Follows one burst through two lives: taken, faded until it is inactive, then taken again. The
 * fresh copy and the first life supply the looks expected of the second. Equality is exact, so
 * both lives must get the same ticks, which Run ensures for equal seconds.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Rendering;
using Somersault.Engine.Timing;
using Somersault.Game.Gameplay.Effects;

namespace Somersault.Game.Tests.Gameplay;

/// <summary>The take-off and landing bursts go back to the world's pool when they fade and come back as new ones.</summary>
public class PuffPoolTests
{
    [Fact]
    public void A_burst_back_from_the_pool_starts_where_a_new_one_does_and_fades_again()
    {
        var world = new World();
        var template = EffectTemplates.Thud();
        var fresh = Looks(world.Instantiate(template));
        world.Pool.Prewarm(template, 1);
        var burst = world.Pool.Take(template, new Vector3(0f, 0f, 2f), Quaternion.Identity);
        Run(world, 0.3f);
        var halfway = Looks(burst);
        Run(world, 1f);
        Assert.False(burst.ActiveSelf);
        Assert.False(burst.IsDestroyed);

        var again = world.Pool.Take(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        Assert.Same(burst, again);
        Assert.Equal(fresh, Looks(again));
        Run(world, 0.3f);
        Assert.Equal(halfway, Looks(again));
        // Two takes leave the count at the one prewarmed copy, and the one from Instantiate is not
        // counted.
        Assert.Equal(1, world.Pool.CountOf(template));
    }

    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += GameTime.FixedStep) world.Tick(GameTime.FixedStep);
    }

    /// <summary>
    /// Local values leave out the burst's own position, so takes at different places can compare
    /// equal.
    /// </summary>
    private static List<(Vector3 Position, Vector3 Scale, float Alpha)> Looks(Engine.Scene.GameObject burst) =>
        [.. burst.Transform.Children.Select(c => (c.LocalPosition, c.LocalScale, c.GameObject.GetComponent<ShapeRenderer>()!.Color.A))];
}
