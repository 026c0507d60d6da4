namespace Somersault.Game.Play;

/// <summary>
/// The door a <see cref="BotPool"/> worker plays through, in its own copy of the game: plain values in, JSON out
/// (<see cref="BotReply"/>). Public and static so the pool finds it by name in the copy it loaded.
/// </summary>
public static class BotWorker
{
    /// <summary>Plays one attempt on a fresh store; a script or level the game refuses comes back as the reply's error.</summary>
    public static string Play(int stage, int level, int stance, string script, int firstSpawn)
    {
        try
        {
            var attempt = new ScriptedAttempt(stage, level, stance, InputScript.Parse(script)) { FirstSpawn = firstSpawn };
            var report = attempt.Run();
            return BotReply.Of(report, attempt.PhysicsFaults).ToJson();
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException)
        {
            return new BotReply(null, null, 0, $"Stage {stage}, level {level}, stance {stance}, \"{script}\": {e.Message}").ToJson();
        }
    }
}
