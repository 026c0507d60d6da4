using Somersault.Engine.Scene;

namespace Somersault.Engine.Scenes;

/// <summary>
/// Loads scenes by name or build index. A load only records the next scene: it takes effect at the end of
/// the current frame, when everything not marked to survive is destroyed and the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private SceneDefinition? _pending;

    internal SceneManager(World world, SceneCatalogue catalogue)
    {
        _world = world;
        Catalogue = catalogue;
    }

    public SceneCatalogue Catalogue { get; }
    public SceneDefinition? Active { get; private set; }
    public string ActiveName => Active?.Name ?? "";
    public int ActiveIndex => Active?.BuildIndex ?? -1;
    public bool IsLoadPending => _pending is not null;

    /// <summary>Asks for a scene; an unknown name is logged and the player stays where they are.</summary>
    public bool LoadScene(string name)
    {
        var scene = Catalogue.Find(name);
        if (scene is null)
        {
            _world.Services.Log.Error($"Scene '{name}' does not exist; staying in '{ActiveName}'.");
            return false;
        }
        _pending = scene;
        return true;
    }

    public bool LoadScene(int buildIndex)
    {
        var scene = Catalogue.Find(buildIndex);
        if (scene is null)
        {
            _world.Services.Log.Error($"No scene has build index {buildIndex}; staying in '{ActiveName}'.");
            return false;
        }
        _pending = scene;
        return true;
    }

    public bool ReloadActive() => Active is not null && LoadScene(Active.Name);

    /// <summary>Builds the pending scene, if any; the world calls this at the end of a frame.</summary>
    internal void ApplyPending()
    {
        if (_pending is null) return;
        var next = _pending;
        _pending = null;
        _world.ClearScene();
        Active = next;
        _world.Props.BeginLoad(next.Name);
        _world.Sound.BeginSceneLoad();
        try
        {
            _world.BuildScene(next);
        }
        finally
        {
            _world.Sound.EndSceneLoad();
            _world.Props.EndLoad();
        }
    }
}
