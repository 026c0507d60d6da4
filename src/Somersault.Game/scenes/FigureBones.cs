using Somersault.Engine.Scene;

namespace Somersault.Game.Scenes;

/// <summary>The display athlete's bones that an idle animation moves, the arm pairs left first.</summary>
public sealed record FigureBones(
    Transform Root,
    Transform Spine,
    Transform Chest,
    Transform Head,
    Transform[] Shoulders,
    Transform[] UpperArms,
    Transform[] Forearms);
