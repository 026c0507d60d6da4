using System.Numerics;
using Somersault.Engine.Input;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Economy;

/// <summary>
/// A small outfit carousel: three copies of an outfit stand on three display points and glide to their new
/// points as the selection turns; a row of dots marks the selected entry. It stores nothing.
/// </summary>
public sealed class Switcher : Component
{
    public const string BackScene = "LevelSelect";
    private const float GlideRate = 15f;

    /// <summary>One dot per entry; the selected one is white.</summary>
    public Image[] dots = [];

    /// <summary>The selected entry, 0 to the number of dots minus 1.</summary>
    public int active;

    /// <summary>The colour of an unselected dot, taken at start from the dot after the selected one.</summary>
    public Color offColor;

    /// <summary>The outfit models; the first one is shown.</summary>
    public GameObject[] models = [];

    /// <summary>The copies made at start: centre, right, left.</summary>
    public Transform[] clothes = [];

    public Transform? main;
    public Transform? left;
    public Transform? right;

    /// <summary>The display points: main, left, right.</summary>
    public Transform[] points = [];

    /// <summary>The copies exist and move.</summary>
    public bool start;

    /// <summary>Bound to the right button.</summary>
    public void SwapRight() => Select(active + 1);

    /// <summary>Bound to the left button.</summary>
    public void SwapLeft() => Select(active - 1);

    /// <summary>Bound to the back button.</summary>
    public void Back() => World.Scenes.LoadScene(BackScene);

    protected override void Start()
    {
        if (dots.Length == 0 || main is null || left is null || right is null || models.Length == 0) return;
        dots[active].Color = Color.White;
        // The dot after the last one is the first, so a scene that starts on its last entry still has a colour.
        offColor = dots[(active + 1) % dots.Length].Color;
        points = [main, left, right];
        clothes =
        [
            CopyAt(main),
            CopyAt(right),
            CopyAt(left),
        ];
        start = true;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.WasKeyPressed(Key.Right)) SwapRight();
        if (input.WasKeyPressed(Key.Left)) SwapLeft();
    }

    protected override void FixedUpdate()
    {
        if (!start) return;
        var n = dots.Length;
        var third = active + 2;
        if (third == n) third = 0;
        else if (third > n) third = 1;
        Glide(clothes[0], points[active]);
        Glide(clothes[1], points[(active + 1) % n]);
        Glide(clothes[2], points[third]);
    }

    private void Select(int entry)
    {
        if (dots.Length == 0) return;
        dots[active].Color = offColor;
        active = (entry + dots.Length) % dots.Length;
        dots[active].Color = Color.White;
    }

    private Transform CopyAt(Transform point) =>
        World.Instantiate(models[0], point.Position, Quaternion.Identity).Transform;

    private void Glide(Transform copy, Transform point) =>
        copy.Position = Approach.Toward(copy.Position, point.Position, GlideRate, Time.DeltaTime);
}
