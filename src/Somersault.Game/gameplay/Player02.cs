using System.Numerics;
using Somersault.Engine.Animation;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>
/// An animated figure of its own: the touch squats it, letting go jumps, touching again in the air spins it.
/// On touchdown it rights itself on what it landed on when it came down within 45° of upright, or goes limp
/// when it came down further over. Its phases: squatting (charging), jumped (in the air), spin (tucked and
/// turning), reorienting (standing itself up); none of them set is standing ready.
/// </summary>
public sealed class Player02 : Component
{
    public const string SquatParameter = "Squat";
    public const string JumpParameter = "Jump";
    public const string TuckParameter = "Tuck";

    public const float JumpDelay = 0.04f;
    public const float BottomColliderOff = 0.2f;
    public const float UprightLimit = 45f;
    public const float StraightEnough = 3.5f;

    public Rigidbody rb = null!;
    public Rigidbody[] rbs = [];
    public BoxCollider botCol = null!;
    public Animator ani = null!;

    /// <summary>Not used.</summary>
    public Transform? lowPolyMan;

    /// <summary>The figure's pivot near its feet.</summary>
    public Transform rotatePoint = null!;

    public Vector3 spinForce;
    public int count;
    public float sq = 0.1f;
    public bool squatting;
    public bool jumped;
    public bool spin;
    public bool reorienting;

    /// <summary>The touch, read by frame.</summary>
    public TouchInput Touch { get; } = new();

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>()!;
        ani = GetComponentInChildren<Animator>()!;
        rbs = [.. GetComponentsInChildren<Rigidbody>()];
        foreach (var body in rbs) body.IsKinematic = true;
    }

    protected override void Update() => Touch.Read(World);

    protected override void FixedUpdate()
    {
        var step = Time.FixedDeltaTime;
        var down = Touch.TakeDown();
        var up = Touch.TakeUp();
        if (!jumped && down)
        {
            ani.SetBool(SquatParameter, true);
            squatting = true;
            rb.IsKinematic = false;
        }
        if (squatting && up)
        {
            ani.SetBool(JumpParameter, true);
            Invoke(Jump, JumpDelay);
            squatting = false;
        }
        if (jumped && down)
        {
            spin = true;
            ani.SetBool(TuckParameter, true);
            botCol.Enabled = false;
        }
        if (spin)
        {
            if (up)
            {
                ani.SetBool(SquatParameter, false);
                ani.SetBool(JumpParameter, false);
                ani.SetBool(TuckParameter, false);
                spinForce /= 3f;
                botCol.Enabled = true;
            }
            if (spin) rb.AngularVelocity = Vector3.Lerp(rb.AngularVelocity, spinForce, Math.Clamp(step * 15f, 0f, 1f));
        }
        if (reorienting)
        {
            Reorient(step);
            if (down) Ready();
        }
    }

    /// <summary>The take-off, a moment after the release; every later jump spins three times what the last tuck left.</summary>
    public void Jump()
    {
        if (count == 0)
        {
            spinForce = Transform.Right * -8f;
            count = 1;
        }
        else
        {
            spinForce *= 3f;
            count++;
        }
        rb.IsKinematic = false;
        botCol.Enabled = false;
        rb.AngularVelocity = Vector3.Zero;
        rb.AddForce(Transform.Up * 3f, ForceMode.Impulse);
        rb.AddRelativeTorque(new Vector3(-0.2f, 0f, 0f), ForceMode.Impulse);
        Invoke(BottomOn, BottomColliderOff);
        sq = 0f;
        squatting = false;
        jumped = true;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (!jumped) return;
        Touchdown(collision.Transform);
    }

    /// <summary>Lands on <paramref name="other"/>: upright enough it stands up on it, too far over it goes limp; exactly 45° only ends the jump.</summary>
    public void Touchdown(Transform other)
    {
        spin = false;
        var a = Tilt();
        if (a < UprightLimit)
        {
            rb.IsKinematic = true;
            reorienting = true;
            // the pivot onto the top of a unit box scaled to the other object
            var top = other.LossyScale.Y / 2f + other.Position.Y;
            Transform.Position += -Transform.Up * (rotatePoint.Position.Y - top);
        }
        else if (a > UprightLimit)
        {
            foreach (var body in rbs)
            {
                body.IsKinematic = false;
                body.UseGravity = true;
            }
        }
        jumped = false;
    }

    /// <summary>
    /// The angle between world up and the line from the pivot to the figure, to a thousandth of a degree, so a
    /// figure turned by 45° is at 45° and not a rounding step either side of it.
    /// </summary>
    public float Tilt() => MathF.Round(Angle(MathUtil.Up, Transform.Position - rotatePoint.Position), 3);

    public void Ready()
    {
        rb.IsKinematic = false;
        squatting = jumped = spin = reorienting = false;
    }

    private void Reorient(float step)
    {
        var a = Tilt();
        World.Services.Log.Info(a.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (a > UprightLimit || a < StraightEnough)
        {
            Ready();
            return;
        }
        var turn = a * Math.Clamp(step * 5f, 0f, 1f);
        if (Transform.EulerAngles.X > 180f) turn = -turn;
        Transform.RotateAround(rotatePoint.Position, -Transform.Right, turn);
    }

    private void BottomOn() => botCol.Enabled = true;

    private static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-9f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * MathUtil.Rad2Deg;
    }
}
