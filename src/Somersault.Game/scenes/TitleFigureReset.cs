/*
 * Watches the title figure every frame and restores the position and rotation it had at Start,
 * either when it drops below LowestY or when it has stayed limp longer than LimpSeconds. Update
 * runs the timer and passes the limp state to pose, while PutBack clears the timer and the
 * figure's jump state. Both figure and pose must be assigned before Start runs.
 */
using System.Numerics;
using Somersault.Engine.Physics;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;

namespace Somersault.Game.Scenes;

/// <summary>
/// Puts the title figure back on its mat a moment after it fell off or went limp, so the title always has an
/// athlete ready for the next press.
/// </summary>
public sealed class TitleFigureReset : Component
{
    public const float LimpSeconds = 2.5f;
    public const float LowestY = -2f;

    public Player02 figure = null!;
    public TitleFigurePose pose = null!;

    private Vector3 _position;
    private Quaternion _rotation;
    /// <summary>
    /// NaN means no limp spell is being timed; any frame that is not limp restores it, so only an
    /// unbroken spell counts.
    /// </summary>
    private double _limpSince = double.NaN;

    protected override void Start() => (_position, _rotation) = (figure.Transform.Position, figure.Transform.Rotation);

    protected override void Update()
    {
        // The length test must come first, since an empty rbs would make the index throw.
        var limp = figure.rbs.Length > 0 && figure.rbs[0] is { IsKinematic: false, UseGravity: true } && !figure.jumped && !figure.squatting && !figure.reorienting && Fallen();
        if (limp && double.IsNaN(_limpSince)) _limpSince = Time.Time;
        if (!limp) _limpSince = double.NaN;
        pose.limp = limp;
        // Falling too low resets at once; a spell begun at 10.0 resets on the first frame after
        // 12.5.
        if (figure.Transform.Position.Y < LowestY || (limp && Time.Time - _limpSince > LimpSeconds)) PutBack();
    }

    private bool Fallen() => figure.Tilt() > Player02.UprightLimit;

    private void PutBack()
    {
        _limpSince = double.NaN;
        foreach (var body in figure.rbs)
        {
            body.IsKinematic = true;
            body.AngularVelocity = Vector3.Zero;
        }
        figure.Transform.Position = _position;
        figure.Transform.Rotation = _rotation;
        figure.Ready();
        figure.rb.IsKinematic = true;
        figure.count = 0;
        figure.spinForce = Vector3.Zero;
        figure.botCol.Enabled = true;
        foreach (var parameter in (string[])[Player02.SquatParameter, Player02.JumpParameter, Player02.TuckParameter]) figure.ani.SetBool(parameter, false);
        pose.limp = false;
    }
}
