using Somersault.Engine.Platform;

namespace Somersault.Desktop;

/// <summary>
/// A data directory checked and held for this run (the lock is null when the directory cannot be used at all); the
/// platform opened on it owns the lock from then on.
/// </summary>
internal sealed record FolderClaim(string Directory, FolderProblem? Problem, DataDirectoryLock? Lock);
