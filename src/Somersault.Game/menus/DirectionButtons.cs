/*
 * Drives one carousel arrow: a click swells the image and moves the LvlModels on the board object,
 * and Update then eases the scale back to one.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Menus;

/// <summary>A carousel arrow: swells when pressed and moves the stages; the right arrow's image is "Image (1)".</summary>
public sealed class DirectionButtons : Component
{
    public const string RightImageName = "Image (1)";
    private const float PressedScale = 1.8f;

    public Transform image = null!;

    protected override void Start() => GetComponent<Button>()?.AddClick(Pressed);

    protected override void Update() =>
        image.LocalScale = Approach.Toward(image.LocalScale, Vector3.One, 10f, Time.DeltaTime);

    /// <summary>
    /// Update does not run while disabled, so an arrow hidden mid-swell would come back still
    /// enlarged.
    /// </summary>
    protected override void OnDisable()
    {
        if (image is not null) image.LocalScale = Vector3.One;
    }

    private void Pressed()
    {
        image.LocalScale = new Vector3(PressedScale, PressedScale, 1f);
        var carousel = World.Find(LvlBtnHandler.BoardObject)?.GetComponent<LvlModels>();
        if (carousel is null) return;
        // The image object's name alone picks the direction; any other name goes left.
        if (image.GameObject.Name == RightImageName) carousel.GoRight();
        else carousel.GoLeft();
    }
}
