namespace Somersault.Game.Navigation;

/// <summary>A component that answers the back key (Escape, a gamepad's B) while it is active.</summary>
public interface IBackHandler
{
    /// <summary>Higher answers first: an open dialog before the screen under it.</summary>
    int BackPriority { get; }

    /// <summary>Answers the back key; false when there is nothing to step back from right now.</summary>
    bool OnBack();
}
