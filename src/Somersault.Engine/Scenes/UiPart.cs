namespace Somersault.Engine.Scenes;

/// <summary>Which of the UI's plain parts a <see cref="UiBlueprint"/> makes.</summary>
public enum UiPart
{
    /// <summary>An empty rectangle that holds others.</summary>
    Group,

    /// <summary>A filled rectangle, an <see cref="UI.Image"/>.</summary>
    Panel,

    /// <summary>A text, a <see cref="UI.Label"/>.</summary>
    Text,
}
