namespace Somersault.Engine.Platform;

/// <summary>One preferences file as read at start: its bytes and content, or why it could not be read.</summary>
internal sealed record PreferencesFileRead(byte[]? Bytes, PreferencesFileContent? Content, string Failure);
