namespace Somersault.Engine.Platform;

/// <summary>The values a preferences file gave at start, and the one message describing any damage.</summary>
/// <param name="Values">The loaded values; empty for a fresh store.</param>
/// <param name="Problem">Null when the file was whole or simply absent.</param>
/// <param name="Health">What the player is to be told about the file.</param>
internal sealed record PreferencesLoadResult(Dictionary<string, PreferenceValue> Values, string? Problem, PreferencesHealth Health);
