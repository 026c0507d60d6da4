using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Menus;

/// <summary>
/// Keeps the menu camera so that the stage model in view sits in the window of the stage panel in view,
/// and one model step spans one panel step on screen, whatever the window's size and the field of view.
/// </summary>
public sealed class StageModelFraming : Component
{
    /// <summary>Marks where the stage in view shows: the centre of its panel's window.</summary>
    public UIElement window = null!;

    /// <summary>The point of the model row that the window shows.</summary>
    public Vector3 focus;

    /// <summary>How far the camera looks down at the models, in degrees.</summary>
    public float pitch = 12f;

    protected override void LateUpdate()
    {
        var camera = GetComponent<Camera>();
        var canvas = window.Canvas;
        if (camera is null || canvas is null) return;

        var screen = World.Screen;
        var scale = canvas.ScaleFactor(screen);
        var halfHeight = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        // depth at which a model step covers a panel step in pixels
        var depth = MenuUnits.ModelStep * screen.Height / (2f * halfHeight * MenuUnits.StageStep * scale);

        // the window's centre on the canvas, without the corner array a frame would otherwise cost
        var (min, max) = window.LocalRect;
        var centre = Vector2.Transform((min + max) * 0.5f, window.ToCanvas(screen));
        var viewport = screen.ToViewport(canvas.CanvasToScreen(centre, screen));
        var local = new Vector3(
            (viewport.X - 0.5f) * 2f * depth * halfHeight * camera.AspectFor(screen),
            (viewport.Y - 0.5f) * 2f * depth * halfHeight,
            depth);

        var rotation = MathUtil.Euler(pitch, 0, 0);
        Transform.Rotation = rotation;
        Transform.Position = focus - Vector3.Transform(local, rotation);
    }
}
