using System.Collections;
using Somersault.Engine.Scenes;

namespace Somersault.Desktop;

/// <summary>
/// The names of a scene catalogue still being built on another core: the command line is set up meanwhile, and
/// waits for the names when it checks the scene.
/// </summary>
internal sealed class SceneNames(Task<SceneCatalogue> building) : IReadOnlyList<string>
{
    private string[]? _names;

    public int Count => Names.Length;

    public string this[int index] => Names[index];

    public IEnumerator<string> GetEnumerator() => ((IEnumerable<string>)Names).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private string[] Names => _names ??= [.. building.GetAwaiter().GetResult().Scenes.Select(scene => scene.Name)];
}
