using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Platform;

/// <summary>
/// A one-directory disk that keeps only what POSIX promises across a power cut: a file's bytes once it was
/// synced, a name (new, renamed or removed) once its directory was synced. Operation number
/// <see cref="CutAt"/> never happens: the power goes first, and <see cref="AfterPowerCut"/> is the disk the
/// next start finds.
/// </summary>
internal sealed class PowerCutFileLayer : IFileLayer
{
    private readonly Dictionary<string, int> _names;
    private readonly Dictionary<string, int> _durableNames;
    private readonly Dictionary<int, byte[]> _contents;
    private readonly Dictionary<int, byte[]> _durableContents;
    private int _nextFile;

    public PowerCutFileLayer() : this([], [])
    {
    }

    private PowerCutFileLayer(Dictionary<string, int> names, Dictionary<int, byte[]> contents)
    {
        _names = new(names);
        _durableNames = new(names);
        _contents = new(contents);
        _durableContents = new(contents);
        _nextFile = contents.Count == 0 ? 0 : contents.Keys.Max() + 1;
    }

    /// <summary>A disk that already holds <paramref name="content"/> at <paramref name="path"/>, durably.</summary>
    public static PowerCutFileLayer With(string path, byte[] content, int? cutAt = null) =>
        new(new() { [path] = 0 }, new() { [0] = content }) { CutAt = cutAt };

    /// <summary>The operation that the power cut stops, counted from 0; none when null.</summary>
    public int? CutAt { get; init; }

    public int Operations { get; private set; }

    public List<string> Steps { get; } = [];

    /// <summary>The names the running game sees.</summary>
    public IEnumerable<string> Names => _names.Keys;

    public bool Exists(string path) => _names.ContainsKey(path);

    public byte[] ReadAllBytes(string path) =>
        _names.TryGetValue(path, out var file) ? [.. _contents[file]] : throw new FileNotFoundException(path);

    public void CreateDirectory(string path)
    {
    }

    public void WriteSynced(string path, ReadOnlySpan<byte> content)
    {
        Step($"write+sync {Name(path)}");
        if (!_names.TryGetValue(path, out var file)) _names[path] = file = _nextFile++;
        _contents[file] = content.ToArray();
        _durableContents[file] = content.ToArray();
    }

    public void Move(string source, string destination)
    {
        Step($"rename {Name(source)} -> {Name(destination)}");
        _names[destination] = Take(source);
    }

    public void Replace(string source, string destination, string backup)
    {
        Step($"rename {Name(source)} -> {Name(destination)}, old -> {Name(backup)}");
        _names[backup] = Take(destination);
        _names[destination] = Take(source);
    }

    public void SyncDirectory(string directory)
    {
        Step("sync directory");
        _durableNames.Clear();
        foreach (var (name, file) in _names) _durableNames[name] = file;
    }

    public void Delete(string path)
    {
        Step($"delete {Name(path)}");
        _names.Remove(path);
    }

    /// <summary>What a fresh start finds: durable names, each file with its synced bytes (empty if it never was).</summary>
    public PowerCutFileLayer AfterPowerCut()
    {
        var contents = _durableNames.Values.Distinct().ToDictionary(file => file, file => _durableContents.GetValueOrDefault(file, []));
        return new PowerCutFileLayer(_durableNames, contents);
    }

    private int Take(string path)
    {
        if (!_names.Remove(path, out var file)) throw new FileNotFoundException(path);
        return file;
    }

    private void Step(string step)
    {
        if (Operations++ == CutAt) throw new PowerCutException();
        Steps.Add(step);
    }

    private static string Name(string path) => System.IO.Path.GetFileName(path);
}
