using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>
/// The rig controller's settings and per-attempt state. Rig settings are filled by the rig template; the
/// rest is the attempt's bookkeeping. Each of the nine driven joints has a drive (JS_ + code) written into
/// its hinge spring, a pose target (the bare code) the drive moves toward, and an approach rate (code + _T).
/// </summary>
public sealed partial class PlayerBF
{
    /// <summary>Effect placed at the rig's position at take-off.</summary>
    public GameObject? svoosh;

    /// <summary>The spawn point the rig was placed at, which carries its landing target; null where no spawner placed it.</summary>
    public Transform? spawnPoint;

    /// <summary>The level's six zone lines, looked up at take-off.</summary>
    public Transform?[] lines = new Transform?[6];

    public Rigidbody? foot_rb_R;
    public Rigidbody? foot_rb_L;
    public Rigidbody? hips_rb;
    public Transform? head;

    public HingeJoint? hip;
    public JointSpring JS_hip;
    public float ht;

    public HingeJoint? upLeg_R;
    public HingeJoint? downLeg_R;
    public HingeJoint? foot_R;
    public HingeJoint? shoulder_R;
    public JointSpring JS_ulr;
    public JointSpring JS_dlr;
    public JointSpring JS_fr;
    public JointSpring JS_sr;
    public float ulr;
    public float dlr;
    public float fr;
    public float sr;
    public float ulr_T = 5f;
    public float dlr_T = 5f;
    public float fr_T = 5f;
    public float sr_T = 10f;

    public HingeJoint? upLeg_L;
    public HingeJoint? downLeg_L;
    public HingeJoint? foot_L;
    public HingeJoint? shoulder_L;
    public JointSpring JS_ull;
    public JointSpring JS_dll;
    public JointSpring JS_fl;
    public JointSpring JS_sl;
    public float ull;
    public float dll;
    public float fl;
    public float sl;
    public float ull_T = 5f;
    public float dll_T = 5f;
    public float fl_T = 5f;
    public float sl_T = 10f;

    public bool squatting;
    public bool jumping;
    public bool spinning;
    public bool shouldJump;
    public float spinSpeed = 2f;
    public float jumpForce = 1300f;
    public Vector3 footForward;
    public float iphoneTime = 0.75f;
    public bool nailedIt;
    public bool tucked;
    public Flips? flipScript;
    public bool tutorial;
    public bool canJump;
    public bool canLand;
    public int tuckCount;
    public bool waited;
    public bool stoppedTuck;
    public Color green = Color.FromHex("#3CD070");
    public Color red = Color.FromHex("#F0453A");
    public bool handleMouseDown;
    public bool handleMouseUp;
    public Vector3 lastPos;

    // flip counter: up while the head is above the feet, down after passing upside down
    public bool up = true;
    public bool down;
    public int flips;
}
