using Somersault.Engine.Scene;

namespace Somersault.Engine.UI;

/// <summary>
/// Makes its object's element clickable. Click actions run on release over the button; pointer down and up
/// are events too, for buttons held like the jump button. A button that is not interactable ignores the pointer.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    // made with their first action: most buttons only click, and a scene holds dozens of them
    private List<Action>? _onClick;
    private List<Action>? _onDown;
    private List<Action>? _onUp;

    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer that went down on this button is held.</summary>
    public bool IsPressed { get; private set; }

    public void AddClick(Action action) => (_onClick ??= []).Add(action);
    public void AddPointerDown(Action action) => (_onDown ??= []).Add(action);
    public void AddPointerUp(Action action) => (_onUp ??= []).Add(action);
    public void RemoveAllListeners()
    {
        _onClick?.Clear();
        _onDown?.Clear();
        _onUp?.Clear();
    }

    /// <summary>Runs the click actions as if the player clicked.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        // held buttons (the jump) have no click actions and make no click
        if (_onClick is not { Count: > 0 }) return;
        if (World.Sound.ButtonClick is { } click) World.Sound.Play(click);
        foreach (var action in _onClick.ToArray()) action();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        IsPressed = true;
        if (_onDown is null) return;
        foreach (var action in _onDown.ToArray()) action();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsPressed) return;
        IsPressed = false;
        if (_onUp is null) return;
        foreach (var action in _onUp.ToArray()) action();
    }

    public void OnPointerClick(PointerEvent e) => Click();

    protected override void OnDisable() => IsPressed = false;
}
