namespace Somersault.Game.Progress;

/// <summary>
/// The stage and level last chosen on the stage board, which the catalogue's argument-free questions
/// answer for. Both 0 until a stage is chosen, which every reader treats as the tutorial stage.
/// </summary>
public static class LvlBtnHandler
{
    public static int activeStage;
    public static int activeLevel;
}
