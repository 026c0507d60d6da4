namespace Somersault.Desktop;

/// <summary>Why the data directory is not fully usable: it cannot be written, or (<paramref name="Unusable"/>) not even opened.</summary>
internal sealed record FolderProblem(string Reason, bool Unusable);
