using Somersault.Engine.Scene;

namespace Somersault.Game.Menus;

public sealed partial class LvlModels : Component
{
    /// <summary>Number of stages.</summary>
    public static int lvlNum = 11;

    /// <summary>Carousel position: stage id − 1 (−1 after the tutorial stage).</summary>
    public static int activeStage;

    /// <summary>Tablet layout: the screen is noticeably squarer than 16:9.</summary>
    public static bool onIpad;

    /// <summary>A full-stage run has just opened the next stage; the carousel consumes it.</summary>
    public static bool justUnlockedNewStage;

    /// <summary>Short stage names for analytics labels, by stage id 0 to 11.</summary>
    public static readonly string[] stageNames = ["null", "gym", "mountain", "city", "funhouse", "factory", "ship", "island", "haunted", "ufo", "farm", "snow"];
}
