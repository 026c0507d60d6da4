using Somersault.Engine.Scene;

namespace Somersault.Game.Scenery;

/// <summary>
/// Drives its object along its own right axis at its lane's speed every physics step; once past either end of the
/// street (z above <see cref="FarEnd"/> or below <see cref="NearEnd"/>) it goes back to the pool instead of moving.
/// </summary>
public sealed class Car : Component
{
    public const float FarEnd = 100f;
    public const float NearEnd = -110f;

    /// <summary>Metres per second along the right axis; chosen by the lane each time the car sets off.</summary>
    public float speed;

    /// <summary>The car came from the world's pool, which takes it back; a car placed by hand is only switched off.</summary>
    internal bool pooled;

    // a reused car wakes already posed at its spawner, so its lane is the one it sets off in
    protected override void OnEnable() => speed = CarLane.Speed(Transform.Position.X);

    protected override void FixedUpdate()
    {
        var z = Transform.Position.Z;
        if (z > FarEnd || z < NearEnd)
        {
            if (pooled) World.Pool.Return(GameObject);
            else GameObject.SetActive(false);
            return;
        }
        Transform.Position += Transform.Right * (Time.FixedDeltaTime * speed);
    }
}
