using Somersault.Engine.Scene;

namespace Somersault.Engine.Scenes;

/// <summary>The game's scenes in build order; each is built by code into an empty world.</summary>
public sealed class SceneCatalogue
{
    private readonly List<SceneDefinition> _scenes = [];

    public IReadOnlyList<SceneDefinition> Scenes => _scenes;

    public SceneCatalogue Add(string name, Action<World> build)
    {
        if (Find(name) is not null) throw new ArgumentException($"Scene '{name}' is already in the catalogue.", nameof(name));
        _scenes.Add(new SceneDefinition(name, _scenes.Count, build));
        return this;
    }

    public SceneDefinition? Find(string name) => _scenes.Find(s => s.Name == name);
    public SceneDefinition? Find(int buildIndex) => buildIndex >= 0 && buildIndex < _scenes.Count ? _scenes[buildIndex] : null;
}

/// <summary>One scene: its name, its build index and the code that fills it.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<World> Build);
