using Somersault.Engine.Scene;

namespace Somersault.Engine.Scenes;

/// <summary>
/// Templates by resource path ("Prefabs/CheckUI", "Sprites/Lock" …). Each is built once, on first use, as an
/// object outside every world; <see cref="World.Instantiate(GameObject)"/> makes live copies.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _built = new(StringComparer.Ordinal);

    public TemplateLibrary Register(string path, Func<GameObject> build)
    {
        _builders[path] = build;
        _built.Remove(path);
        return this;
    }

    public bool Contains(string path) => _builders.ContainsKey(path);

    /// <summary>The template at <paramref name="path"/>, or null when there is none.</summary>
    public GameObject? Load(string path)
    {
        if (_built.TryGetValue(path, out var template)) return template;
        if (!_builders.TryGetValue(path, out var build)) return null;
        template = build();
        if (!template.IsTemplate) throw new InvalidOperationException($"The template '{path}' must be built outside any world.");
        _built[path] = template;
        return template;
    }
}
