using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The press button's answer to each press: a green pop when the press squatted or tucked, a grey one naming why
/// the rules ignored it (while squatting, or during the take-off), so a player learns the rhythm.
/// </summary>
public sealed class PressFeedback : Component
{
    private readonly CurrentRig _current = new();

    public const string Squat = "下蹲";
    public const string Tuck = "抱膝";
    public const string IgnoredSquatting = "无效：正在下蹲";
    public const string IgnoredTakeOff = "无效：起跳中";

    private const float ShowSeconds = 0.7f;
    private const float PopScale = 1.25f;
    private const float Rate = 14f;

    public static readonly Color Taken = Color.FromHex("#2F9E44");
    public static readonly Color Ignored = Color.FromHex("#868E96");

    public Image badge = null!;
    public Label caption = null!;

    private PlayerBF? _rig;
    private int _taken;
    private int _ignored;
    private float _left;

    protected override void Start() => badge.GameObject.SetActive(false);

    protected override void Update()
    {
        var rig = _current.Get(World);
        if (rig != _rig)
        {
            _rig = rig;
            _taken = rig?.pressesTaken ?? 0;
            _ignored = rig?.pressesIgnored ?? 0;
        }
        if (rig is not null)
        {
            if (rig.pressesTaken != _taken) Pop(rig.spinning ? Tuck : Squat, Taken);
            else if (rig.pressesIgnored != _ignored) Pop(rig.ignoredInTakeOff ? IgnoredTakeOff : IgnoredSquatting, Ignored);
            _taken = rig.pressesTaken;
            _ignored = rig.pressesIgnored;
        }
        if (_left <= 0f) return;
        _left -= Time.DeltaTime;
        var t = badge.Transform;
        t.LocalScale = Approach.Toward(t.LocalScale, Vector3.One, Rate, Time.DeltaTime);
        if (_left <= 0f) badge.GameObject.SetActive(false);
    }

    /// <summary>What the badge says now; empty while it is hidden.</summary>
    public string Showing => badge.GameObject.ActiveSelf ? caption.Text : "";

    private void Pop(string text, Color color)
    {
        caption.Text = text;
        badge.Color = color with { A = 0.85f };
        badge.Transform.LocalScale = new Vector3(PopScale);
        badge.GameObject.SetActive(true);
        _left = ShowSeconds;
    }
}
