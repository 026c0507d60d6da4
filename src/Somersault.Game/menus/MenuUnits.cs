namespace Somersault.Game.Menus;

/// <summary>
/// The stage panels and the stage models slide together, so the menu canvas and the model row share one
/// scale: a stage step is <see cref="StageStep"/> canvas units on the panel row and
/// <see cref="ModelStep"/> world units on the model row.
/// </summary>
public static class MenuUnits
{
    public const float StageStep = 1000f;
    public const float ModelStep = 1.85f;

    /// <summary>Canvas units per world unit, for offsets that the layout gives in world units.</summary>
    public const float PerWorldUnit = StageStep / ModelStep;
}
