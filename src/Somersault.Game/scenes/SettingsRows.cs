using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// Lays the settings panel out as a column of rows under its title: each new row goes below the last, and
/// <see cref="Finish"/> puts the back button under them and sizes the panel to fit. A new setting adds a
/// row between the others and the back button, and nothing else moves by hand.
/// </summary>
public sealed class SettingsRows(Image dialog)
{
    public const float Width = 720f;
    public const float RowWidth = 560f;
    public const float RowHeight = 96f;
    public const float Gap = 18f;
    public const float TitleSpace = 150f;
    public const float BottomSpace = 150f;

    private float _used = TitleSpace;

    /// <summary>An empty row of <paramref name="height"/> for a control of its own (a slider, a switch and its caption).</summary>
    public GameObject Row(string name, float height = RowHeight)
    {
        var row = Ui.Group(dialog.GameObject, name + "Row", new Vector2(RowWidth, height), new Vector2(0, -_used - height / 2f), Ui.Top).GameObject;
        _used += height + Gap;
        return row;
    }

    /// <summary>A row that is one wide button; its caption is the returned label.</summary>
    public Label Button(string name, string caption, Color color, Action onClick)
    {
        var button = Ui.Button(Row(name), name, caption, new Vector2(RowWidth, RowHeight), color, onClick: onClick, fontSize: 42);
        return button.GetComponentInChildren<Label>(includeInactive: true)!;
    }

    /// <summary>The back button at the bottom; the panel grows to hold every row.</summary>
    public void Finish(string caption, Action onBack)
    {
        var height = _used - Gap + BottomSpace;
        dialog.Size = new Vector2(Width, height);
        Ui.Button(dialog.GameObject, "Back", caption, new Vector2(260, 90), Color.FromHex("#E53935"), new Vector2(0, 80), Ui.Bottom, onBack, 42);
    }
}
