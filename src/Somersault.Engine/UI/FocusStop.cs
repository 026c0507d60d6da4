using System.Numerics;

namespace Somersault.Engine.UI;

/// <summary>A button the keyboard focus can stop at, with where it lies on screen in window pixels.</summary>
public readonly record struct FocusStop(Button Button, Vector2 Centre, Vector2 Min, Vector2 Max)
{
    public float Height => Max.Y - Min.Y;
}
