using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Gameplay;

/// <summary>Press feedback of an on-screen button: its image grows by a fifth while the pointer holds it.</summary>
public sealed class ButtonPress : Component
{
    private const float PressedScale = 1.2f;
    private const float Rate = 20f;

    /// <summary>The button's image.</summary>
    public Transform buttonImage = null!;

    /// <summary>The image's resting scale.</summary>
    public Vector3 start;

    /// <summary>The scale the image moves toward.</summary>
    public Vector3 dest;

    protected override void Start()
    {
        start = dest = buttonImage.LocalScale;
        // the button on this object takes the pointer; the feedback listens to it
        if (GetComponent<Button>() is { } button)
        {
            button.AddPointerDown(Pressed);
            button.AddPointerUp(Released);
        }
    }

    protected override void Update() =>
        buttonImage.LocalScale = Approach.Toward(buttonImage.LocalScale, dest, Rate, Time.DeltaTime);

    public void Pressed() => dest = start * PressedScale;

    public void Released() => dest = start;
}
