namespace Somersault.Engine.Platform;

/// <summary>How the preferences file was found at start, so the game can tell the player what it means.</summary>
public enum PreferencesHealth
{
    /// <summary>Read whole, or there was none yet, or it was missing and its whole backup stood in.</summary>
    Whole,

    /// <summary>Did not read whole: what could be read is loaded, and the file as found is kept beside the store.</summary>
    Damaged,

    /// <summary>Written by a newer version of the game: left untouched, and nothing is saved this run.</summary>
    NewerVersion,

    /// <summary>Could not be read, or no copy of it could be kept: nothing is saved this run, so nothing is lost.</summary>
    Unreadable,
}
