namespace Somersault.Game.Gameplay;

/// <summary>The level scene's challenge bookkeeping; its counters and flags are process-wide.</summary>
public sealed partial class Challenges
{
    // before any Start, so the level flow's labels already see it
    protected override void Awake()
    {
        if (ActiveLevel.Stage == 5 && ActiveLevel.Level is 6 or 7) bigtext = true;
    }
}
