using System.Numerics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Game.Scenes;

/// <summary>
/// Keeps the title's mat whole in the frame on any window shape. On a wide window the camera rests where the mat sits
/// beside the title; as the window narrows it slides toward the mat, and once it is over the mat it backs away, so a
/// square or portrait window shows the whole mat with the athlete on it instead of cutting it at the left edge.
/// </summary>
public sealed class TitleFraming : Component
{
    /// <summary>Share of the frame's width and height kept clear around the mat.</summary>
    public const float Margin = 0.05f;
    private const int Steps = 24;
    private const float LongestBackAway = 12f;

    /// <summary>Where the camera stands on a wide window.</summary>
    public Vector3 rest;

    /// <summary>The point the camera slides to face: the mat's centre.</summary>
    public Vector3 subject;

    /// <summary>The points that must show: the mat's corners and the top of a jump above it.</summary>
    public Vector3[] keepInView = [];

    private (float Aspect, float FieldOfView) _framedFor = (float.NaN, float.NaN);

    protected override void Start() => Frame();

    protected override void LateUpdate() => Frame();

    private void Frame()
    {
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        // the title's layout start may widen the lens for a squarer window after this frames it
        var framedFor = (camera.AspectFor(World.Screen), camera.FieldOfView);
        if (framedFor == _framedFor) return;
        _framedFor = framedFor;
        Reframe(camera);
    }

    // Apart from Frame, so that its lambdas' captures are made only when the window's shape changed, not every frame.
    private void Reframe(Camera camera)
    {
        Transform.Position = rest;
        if (AllInView(camera)) return;
        var over = rest with { X = subject.X };
        var back = -Transform.Forward;
        if (Fits(camera, over))
        {
            // the least slide that shows the mat keeps it as far beside the title as the window allows
            Transform.Position = Vector3.Lerp(rest, over, Least(t => Fits(camera, Vector3.Lerp(rest, over, t))));
            return;
        }
        var distance = LongestBackAway * Least(t => Fits(camera, over + back * (LongestBackAway * t)));
        Transform.Position = over + back * distance;
    }

    private bool Fits(Camera camera, Vector3 position)
    {
        Transform.Position = position;
        return AllInView(camera);
    }

    /// <summary>The smallest t in [0, 1] for which <paramref name="fits"/> holds, found by halving; fits(1) is taken to hold.</summary>
    private static float Least(Func<float, bool> fits)
    {
        float low = 0f, high = 1f;
        for (var i = 0; i < Steps; i++)
        {
            var middle = (low + high) / 2f;
            if (fits(middle)) high = middle;
            else low = middle;
        }
        return high;
    }

    private bool AllInView(Camera camera)
    {
        foreach (var point in keepInView)
        {
            var v = camera.WorldToViewportPoint(point, World.Screen);
            if (v.Z <= 0f || v.X < Margin || v.X > 1f - Margin || v.Y < Margin || v.Y > 1f - Margin) return false;
        }
        return true;
    }
}
