using Somersault.Engine.Scene;

namespace Somersault.Engine.Animation;

/// <summary>
/// Named bool parameters that a controller sets and the figure's pose reads, as an animation state machine's
/// parameters are. What a parameter does to the figure is up to whoever reads it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>The parameter's value; false for one never set.</summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
}
