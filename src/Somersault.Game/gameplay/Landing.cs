namespace Somersault.Game.Gameplay;

/// <summary>Which way an attempt must have ended for an end-of-attempt challenge.</summary>
public enum Landing
{
    /// <summary>No crash and no free play.</summary>
    Clean,
    Crashed,
    Either,
}
