using System.Numerics;

namespace Somersault.Engine.UI;

/// <summary>
/// A button the keyboard focus can stop at: where its centre lies on screen and how tall it is, in window pixels,
/// and its place in hierarchy order among the stops.
/// </summary>
internal readonly record struct FocusStop(Button Button, Vector2 Centre, float Height, int Order);
