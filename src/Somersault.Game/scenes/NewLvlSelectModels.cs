/*
 * Builds the home screen's dioramas out of primitive shapes. Build makes one row object, and
 * AddDiorama gives each scene a root, a sway and a base, then runs that scene's own method to
 * dress it. Those methods place shapes through Box, Ball, Cone and Post, or call Shape directly
 * where a part needs a tilt or uneven proportions the helpers don't offer. Coordinates are local
 * to the diorama: the base's top is at y 0.06, so most parts start there, and doors and windows
 * sit on the side of negative z.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Menus;

namespace Somersault.Game.Scenes;

/// <summary>
/// The row of little stage dioramas behind the stage panels: the tutorial one step left of the origin, then
/// one per stage every model step along the world's right axis. Each stands on a round base about 1.4 wide.
/// </summary>
public static class NewLvlSelectModels
{
    /// <summary>
    /// Entry i dresses stage i + 1. Its name in LvlModels.stageNames and its colour in Build are
    /// picked by the same i, so a stage inserted here needs its entry at the matching place in
    /// both.
    /// </summary>
    private static readonly Action<GameObject>[] Stages =
    [
        Gym, Mountains, City, Funhouse, Factory, Ship, Island, Haunted, Space, Farm, Snow,
    ];

    /// <summary>
    /// Positions count from the first stage at 0, with the tutorial at -1, the same numbering the
    /// stage panels use, so model and panel keep the same order.
    /// </summary>
    public static Transform Build(World world)
    {
        var row = world.CreateObject("Models");
        AddDiorama(row, "Tutorial", -1, "#9FB3C8", Tutorial);
        // One base colour per entry of Stages, eleven in all; a shorter list would throw in the
        // loop below.
        string[] bases = ["#C8A26B", "#7CC47F", "#6E6E6E", "#F6A5C0", "#8A9BA8", "#4FA8D8", "#4FC3F7", "#4A3B5C", "#1B2340", "#8BC34A", "#EAF6FB"];
        for (var i = 0; i < Stages.Length; i++) AddDiorama(row, LvlModels.stageNames[i + 1], i, bases[i], Stages[i]);
        return row.Transform;
    }

    /// <summary>
    /// The root carries position, scale and sway, so whatever dress adds under it inherits them. At
    /// 0.85 the 1.4 wide base comes to 1.19 in the row's space.
    /// </summary>
    private static void AddDiorama(GameObject row, string name, int position, string baseColor, Action<GameObject> dress)
    {
        var root = new GameObject(name, row);
        root.Transform.LocalPosition = new Vector3(position * MenuUnits.ModelStep, 0, 0);
        root.Transform.LocalScale = new Vector3(0.85f, 0.85f, 0.85f);
        var sway = root.AddComponent<ModelSway>();
        // Neighbours differ by 0.9 in phase, so they don't sway in step; the tutorial gets -0.9.
        sway.phase = position * 0.9f;
        Shape(root, ShapeKind.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.4f, 0.03f, 0.9f), baseColor);
        dress(root);
    }

    /// <summary>
    /// The position is the shape's centre and the angles are degrees. The renderer is returned for
    /// callers that set more on it, as Island does with Offset.
    /// </summary>
    private static ShapeRenderer Shape(GameObject parent, ShapeKind kind, Vector3 position, Vector3 scale, string color,
        Vector3 euler = default, bool unlit = false)
    {
        var go = new GameObject(kind.ToString(), parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.Transform.LocalRotation = MathUtil.Euler(euler);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Color = Color.FromHex(color);
        shape.Unlit = unlit;
        return shape;
    }

    /// <summary>
    /// Takes the underside's y and lifts the centre by half the height: y 0.06 with height 0.04 is
    /// centred at 0.08 and ends at 0.10. A roll turns the box about that centre, so one end then
    /// dips below y.
    /// </summary>
    private static void Box(GameObject p, float x, float y, float z, float w, float h, float d, string color, float yaw = 0, float roll = 0) =>
        Shape(p, ShapeKind.Box, new Vector3(x, y + h / 2, z), new Vector3(w, h, d), color, new Vector3(0, yaw, roll));

    /// <summary>
    /// Unlike Box, Cone and Post, y is the centre here: a ball of size 0.1 at y 0.07 reaches down
    /// to 0.02 and is partly sunk in the base.
    /// </summary>
    private static void Ball(GameObject p, float x, float y, float z, float size, string color, bool unlit = false) =>
        Shape(p, ShapeKind.Sphere, new Vector3(x, y, z), new Vector3(size, size, size), color, unlit: unlit);

    /// <summary>A cone standing on y, <paramref name="width"/> across its base.</summary>
    private static void Cone(GameObject p, float x, float y, float z, float width, float height, string color) =>
        Shape(p, ShapeKind.Cone, new Vector3(x, y + height / 2, z), new Vector3(width, height, width), color);

    /// <summary>A cylinder standing on y.</summary>
    private static void Post(GameObject p, float x, float y, float z, float width, float height, string color) =>
        Shape(p, ShapeKind.Cylinder, new Vector3(x, y + height / 2, z), new Vector3(width, height / 2, width), color);

    /// <summary>
    /// The trunk starts at a fixed 0.06 while the cones' heights scale from zero. At scale 1 the
    /// trunk ends at 0.14 and the lower cone starts at 0.12, so they overlap. Below 0.5 the cone
    /// would start under the base's top, and above 1.5 it would float clear of the trunk.
    /// </summary>
    private static void Pine(GameObject p, float x, float z, float scale, string green = "#2E7D32")
    {
        Post(p, x, 0.06f, z, 0.04f * scale, 0.08f * scale, "#6D4C41");
        Cone(p, x, 0.12f * scale, z, 0.22f * scale, 0.2f * scale, green);
        Cone(p, x, 0.22f * scale, z, 0.16f * scale, 0.16f * scale, green);
    }

    /// <summary>
    /// The parts hang from one object, so the roll turns the whole figure about the body's centre.
    /// At 200 degrees the head, 0.12 above the centre when upright, ends up about 0.11 below it.
    /// </summary>
    private static void Figure(GameObject p, Vector3 at, float roll, string suit)
    {
        var body = new GameObject("Figure", p);
        body.Transform.LocalPosition = at;
        body.Transform.LocalRotation = MathUtil.Euler(0, 0, roll);
        Shape(body, ShapeKind.Capsule, Vector3.Zero, new Vector3(0.09f, 0.07f, 0.09f), suit);
        Shape(body, ShapeKind.Sphere, new Vector3(0, 0.12f, 0), new Vector3(0.08f, 0.08f, 0.08f), "#F2C9A0");
        Shape(body, ShapeKind.Capsule, new Vector3(0.06f, -0.04f, 0), new Vector3(0.045f, 0.06f, 0.045f), suit, new Vector3(0, 0, 70));
    }

    /// <summary>
    /// The mat ends at y 0.10. One figure is tipped 120 degrees in the air and the other stays
    /// upright.
    /// </summary>
    private static void Tutorial(GameObject p)
    {
        Box(p, 0, 0.06f, 0, 0.9f, 0.04f, 0.5f, "#3F7FD9");
        Figure(p, new Vector3(0.05f, 0.4f, 0), 120f, "#E4572E");
        Figure(p, new Vector3(-0.3f, 0.2f, 0.05f), 0f, "#F3A712");
        Ball(p, 0.32f, 0.55f, 0, 0.05f, "#FFFFFF", unlit: true);
    }

    /// <summary>
    /// Heights stack on the mat's top at 0.10: the vault's body ends at 0.30 where its pad begins,
    /// and the beam's legs end at 0.26 where the beam begins.
    /// </summary>
    private static void Gym(GameObject p)
    {
        Box(p, 0.05f, 0.06f, 0, 1.0f, 0.04f, 0.55f, "#3F7FD9");
        Box(p, -0.38f, 0.1f, 0.05f, 0.3f, 0.2f, 0.2f, "#A0522D");
        Box(p, -0.38f, 0.3f, 0.05f, 0.3f, 0.04f, 0.2f, "#F5F5F5");
        Box(p, 0.18f, 0.1f, 0.18f, 0.05f, 0.16f, 0.05f, "#777777");
        Box(p, 0.52f, 0.1f, 0.18f, 0.05f, 0.16f, 0.05f, "#777777");
        Box(p, 0.35f, 0.26f, 0.18f, 0.5f, 0.04f, 0.06f, "#D2B48C");
        Post(p, 0.32f, 0.1f, -0.15f, 0.28f, 0.05f, "#333333");
        // Narrower than the post below it, so a dark rim stays visible round the green.
        Post(p, 0.32f, 0.15f, -0.15f, 0.24f, 0.01f, "#4CAF50");
        Figure(p, new Vector3(0.3f, 0.45f, -0.15f), 200f, "#E4572E");
        // the next one up crouches with the player's press and springs up on the release
        BendingFigure.Build(p, new Vector3(-0.1f, 0.1f, -0.1f), Color.FromHex("#F3A712"));
    }

    private static void Mountains(GameObject p)
    {
        Cone(p, 0, 0.06f, 0.1f, 0.62f, 0.62f, "#8D8D99");
        // The peak is 0.18 wide at y 0.5 and ends at 0.68; the cap is 0.2 wide there and ends at
        // 0.70, so it encloses the tip.
        Cone(p, 0, 0.5f, 0.1f, 0.2f, 0.2f, "#FFFFFF");
        Cone(p, -0.38f, 0.06f, 0.15f, 0.42f, 0.4f, "#7B7B88");
        Cone(p, -0.38f, 0.32f, 0.15f, 0.14f, 0.14f, "#FFFFFF");
        Cone(p, 0.4f, 0.06f, 0.05f, 0.38f, 0.34f, "#9A9AA6");
        Pine(p, -0.15f, -0.25f, 1f);
        Pine(p, 0.3f, -0.28f, 0.8f);
        Pine(p, 0.5f, -0.15f, 0.9f);
    }

    private static void City(GameObject p)
    {
        (float X, float H, string Color)[] towers = [(-0.45f, 0.42f, "#E57373"), (-0.16f, 0.62f, "#64B5F6"), (0.14f, 0.34f, "#FFD54F"), (0.44f, 0.5f, "#81C784")];
        foreach (var (x, h, color) in towers)
        {
            Box(p, x, 0.06f, 0.1f, 0.24f, h, 0.24f, color);
            // Window strips rise by 0.12 from 0.14 while their lower edge is under the tower's
            // height: 0.34 gives two, 0.42 gives three. They stand 0.015 out from the wall at z
            // -0.02.
            for (var y = 0.14f; y < h; y += 0.12f) Box(p, x, 0.06f + y, -0.025f, 0.18f, 0.04f, 0.02f, "#FFF8DC");
        }
        Box(p, 0, 0.06f, -0.25f, 1.2f, 0.005f, 0.14f, "#3A3A3A");
        // The road's top is at 0.065 and the line starts at 0.066; sharing one plane would make
        // the two flicker.
        Box(p, 0, 0.066f, -0.25f, 0.9f, 0.004f, 0.02f, "#FFFFFF");
        Post(p, 0.55f, 0.06f, -0.08f, 0.08f, 0.1f, "#2E7D32");
    }

    private static void Funhouse(GameObject p)
    {
        Post(p, -0.1f, 0.06f, 0.1f, 0.5f, 0.24f, "#E53935");
        Cone(p, -0.1f, 0.3f, 0.1f, 0.6f, 0.28f, "#FFFFFF");
        Box(p, -0.1f, 0.58f, 0.1f, 0.012f, 0.1f, 0.012f, "#555555");
        // Its left edge is at x -0.10, the middle of the pole, so the flag flies to one side.
        Box(p, -0.07f, 0.64f, 0.1f, 0.06f, 0.04f, 0.01f, "#FFEB3B");
        (float X, float Y, string Color)[] balloons = [(0.35f, 0.42f, "#42A5F5"), (0.48f, 0.5f, "#FFCA28"), (0.55f, 0.36f, "#AB47BC")];
        foreach (var (x, y, color) in balloons)
        {
            // The string ends at y and the balloon's underside is at y - 0.01, so the two join
            // without a gap.
            Box(p, x, 0.06f, -0.1f, 0.006f, y - 0.06f, 0.006f, "#EEEEEE");
            Ball(p, x, y + 0.05f, -0.1f, 0.12f, color);
        }
        Box(p, -0.5f, 0.06f, -0.15f, 0.12f, 0.22f, 0.12f, "#FFB74D");
        // The roll drops the right end: the slide runs from about 0.24 at the tower down to about
        // 0.07, just over the base.
        Box(p, -0.38f, 0.14f, -0.15f, 0.3f, 0.03f, 0.1f, "#4FC3F7", roll: -35f);
    }

    private static void Factory(GameObject p)
    {
        Box(p, -0.05f, 0.06f, 0.1f, 0.75f, 0.28f, 0.4f, "#8D6E63");
        // The slats tilt the same way, which gives a saw-toothed roof; their lower ends sink into
        // the walls, which end at 0.34.
        for (var i = 0; i < 3; i++) Box(p, -0.3f + i * 0.25f, 0.3f, 0.1f, 0.24f, 0.04f, 0.4f, "#6D4C41", roll: 25f);
        // The wall's face is at z -0.1, and the door is centred just beyond it so that it shows.
        // The flat doors and windows of the ship, the haunted house and the barn use the same
        // small offset.
        Box(p, -0.05f, 0.06f, -0.101f, 0.16f, 0.16f, 0.01f, "#37474F");
        Post(p, 0.42f, 0.06f, 0.2f, 0.09f, 0.55f, "#B0BEC5");
        // A touch wider than the chimney, 0.095 against 0.09, or the band would be lost in its
        // surface.
        Post(p, 0.42f, 0.5f, 0.2f, 0.095f, 0.05f, "#E53935");
        Post(p, 0.22f, 0.06f, 0.25f, 0.07f, 0.42f, "#B0BEC5");
        Ball(p, 0.42f, 0.7f, 0.2f, 0.12f, "#CFD8DC");
        Ball(p, 0.48f, 0.8f, 0.22f, 0.09f, "#ECEFF1");
        Ball(p, 0.22f, 0.55f, 0.25f, 0.08f, "#CFD8DC");
        Box(p, 0.15f, 0.06f, -0.27f, 0.8f, 0.05f, 0.12f, "#424242");
        Box(p, -0.05f, 0.11f, -0.27f, 0.09f, 0.08f, 0.09f, "#FFC107");
        Box(p, 0.3f, 0.11f, -0.27f, 0.09f, 0.08f, 0.09f, "#FFC107");
    }

    private static void Ship(GameObject p)
    {
        Box(p, 0, 0.06f, 0, 1.0f, 0.1f, 0.32f, "#C62828");
        Box(p, 0, 0.16f, 0, 1.0f, 0.06f, 0.32f, "#FAFAFA");
        Box(p, -0.15f, 0.22f, 0, 0.36f, 0.14f, 0.22f, "#FFFFFF");
        for (var i = 0; i < 3; i++) Box(p, -0.27f + i * 0.12f, 0.27f, -0.111f, 0.06f, 0.04f, 0.01f, "#4FC3F7");
        Post(p, 0.12f, 0.22f, 0, 0.09f, 0.2f, "#212121");
        Post(p, 0.12f, 0.38f, 0, 0.095f, 0.04f, "#E53935");
        Post(p, 0.36f, 0.22f, 0, 0.018f, 0.42f, "#8D6E63");
        // The yaw of 90 turns the 0.18 depth sideways, so the sail shows its broad face, just
        // behind the mast.
        Box(p, 0.36f, 0.34f, 0.015f, 0.005f, 0.24f, 0.18f, "#FFF3E0", yaw: 90f);
        Ball(p, -0.55f, 0.07f, -0.3f, 0.1f, "#E1F5FE");
        Ball(p, 0.5f, 0.07f, -0.32f, 0.08f, "#E1F5FE");
    }

    private static void Island(GameObject p)
    {
        // Centred on the base's top, so the upper half shows as a mound that ends at y 0.16.
        Shape(p, ShapeKind.Sphere, new Vector3(-0.05f, 0.06f, 0.05f), new Vector3(0.95f, 0.2f, 0.6f), "#F4D58D");
        // Each piece is 0.11 tall but steps up 0.1 and sideways 0.03, so the trunk leans without
        // gaps and ends at x 0.19, y 0.53, where the leaves start.
        for (var i = 0; i < 4; i++) Post(p, 0.1f + i * 0.03f, 0.12f + i * 0.1f, 0.05f, 0.05f, 0.11f, "#8D6E63");
        // Five leaves share one position and are turned 72 degrees apart for a full circle; Offset
        // moves each one out along its length, without which they would cross at their middles.
        for (var i = 0; i < 5; i++)
            Shape(p, ShapeKind.Sphere, new Vector3(0.19f, 0.54f, 0.05f), new Vector3(0.34f, 0.05f, 0.1f), "#43A047", new Vector3(0, i * 72f, -20f))
                .Offset = new Vector3(0.14f, 0, 0);
        Ball(p, 0.2f, 0.5f, 0.02f, 0.05f, "#6D4C41");
        Ball(p, 0.16f, 0.5f, 0.07f, 0.05f, "#6D4C41");
        Post(p, -0.35f, 0.1f, -0.05f, 0.015f, 0.26f, "#EEEEEE");
        Cone(p, -0.35f, 0.3f, -0.05f, 0.3f, 0.09f, "#FF7043");
        Ball(p, 0.5f, 0.07f, -0.3f, 0.09f, "#E1F5FE");
    }

    private static void Haunted(GameObject p)
    {
        Box(p, -0.05f, 0.06f, 0.1f, 0.5f, 0.34f, 0.34f, "#5D4A6E");
        // Cone would make the depth equal to the width, so this roof goes through Shape. It is
        // placed by its centre: 0.52 less half of 0.24 puts its foot on the walls' top at 0.40.
        Shape(p, ShapeKind.Cone, new Vector3(-0.05f, 0.52f, 0.1f), new Vector3(0.66f, 0.24f, 0.46f), "#2D2238");
        Post(p, 0.28f, 0.06f, 0.15f, 0.16f, 0.48f, "#4E3D5E");
        Cone(p, 0.28f, 0.54f, 0.15f, 0.22f, 0.22f, "#2D2238");
        Box(p, -0.17f, 0.26f, -0.071f, 0.08f, 0.08f, 0.01f, "#FFD54F");
        Box(p, 0.07f, 0.26f, -0.071f, 0.08f, 0.08f, 0.01f, "#FFD54F");
        Box(p, -0.05f, 0.06f, -0.071f, 0.1f, 0.14f, 0.01f, "#1A1A1A");
        Shape(p, ShapeKind.Capsule, new Vector3(-0.45f, 0.12f, -0.2f), new Vector3(0.08f, 0.05f, 0.03f), "#9E9E9E");
        Shape(p, ShapeKind.Capsule, new Vector3(-0.3f, 0.11f, -0.28f), new Vector3(0.07f, 0.045f, 0.03f), "#8E8E8E");
        Ball(p, 0.5f, 0.72f, 0.3f, 0.14f, "#FFF59D", unlit: true);
        Box(p, 0.5f, 0.06f, -0.15f, 0.025f, 0.3f, 0.025f, "#3E2723");
        Box(p, 0.55f, 0.26f, -0.15f, 0.14f, 0.02f, 0.02f, "#3E2723", roll: 35f);
    }

    private static void Space(GameObject p)
    {
        Ball(p, -0.35f, 0.42f, 0.15f, 0.3f, "#FF8A65");
        // Shares the planet's centre; at 0.52 across against 0.3 the ring shows 0.11 beyond it all
        // round.
        Shape(p, ShapeKind.Cylinder, new Vector3(-0.35f, 0.42f, 0.15f), new Vector3(0.52f, 0.004f, 0.52f), "#FFE0B2", new Vector3(20, 0, 15));
        Post(p, 0.2f, 0.06f, 0, 0.12f, 0.34f, "#FAFAFA");
        Cone(p, 0.2f, 0.4f, 0, 0.12f, 0.14f, "#E53935");
        // The fins mirror each other about the rocket's x of 0.2, with opposite rolls.
        Box(p, 0.12f, 0.06f, 0, 0.06f, 0.1f, 0.02f, "#E53935", roll: 20f);
        Box(p, 0.28f, 0.06f, 0, 0.06f, 0.1f, 0.02f, "#E53935", roll: -20f);
        Ball(p, 0.2f, 0.3f, -0.061f, 0.05f, "#4FC3F7");
        Shape(p, ShapeKind.Sphere, new Vector3(0.5f, 0.5f, 0.1f), new Vector3(0.3f, 0.07f, 0.3f), "#B0BEC5");
        Ball(p, 0.5f, 0.54f, 0.1f, 0.12f, "#80DEEA");
        (float X, float Y)[] stars = [(-0.6f, 0.7f), (-0.1f, 0.75f), (0.05f, 0.6f), (0.62f, 0.78f), (-0.55f, 0.2f)];
        // Set at z 0.3, behind the other shapes, and unlit so the stars keep their plain white.
        foreach (var (x, y) in stars) Ball(p, x, y, 0.3f, 0.03f, "#FFFFFF", unlit: true);
    }

    private static void Farm(GameObject p)
    {
        Box(p, -0.15f, 0.06f, 0.1f, 0.42f, 0.26f, 0.3f, "#C62828");
        // The slabs mirror each other about the barn's middle at x -0.15. Their inner ends meet
        // near y 0.44 and form the ridge; change one and the other has to follow.
        Box(p, -0.26f, 0.34f, 0.1f, 0.28f, 0.03f, 0.34f, "#5D4037", roll: 35f);
        Box(p, -0.04f, 0.34f, 0.1f, 0.28f, 0.03f, 0.34f, "#5D4037", roll: -35f);
        Box(p, -0.15f, 0.06f, -0.051f, 0.14f, 0.16f, 0.01f, "#FFFFFF");
        Post(p, 0.22f, 0.06f, 0.15f, 0.16f, 0.4f, "#CFD8DC");
        // Centred on the silo's top with the same width, so half of it shows as a dome.
        Ball(p, 0.22f, 0.46f, 0.15f, 0.16f, "#90A4AE");
        // Rolled 90 degrees to lie on its side, which Post can't do.
        Shape(p, ShapeKind.Cylinder, new Vector3(0.45f, 0.12f, -0.2f), new Vector3(0.1f, 0.06f, 0.1f), "#FBC02D", new Vector3(0, 0, 90));
        for (var i = 0; i < 5; i++) Box(p, -0.6f + i * 0.12f, 0.06f, -0.3f, 0.02f, 0.1f, 0.02f, "#FFFFFF");
        // Runs from x -0.61 to -0.11, exactly to the outer edges of the first and last fence
        // posts.
        Box(p, -0.36f, 0.13f, -0.3f, 0.5f, 0.02f, 0.015f, "#FFFFFF");
        Shape(p, ShapeKind.Sphere, new Vector3(0.1f, 0.13f, -0.2f), new Vector3(0.14f, 0.1f, 0.1f), "#FAFAFA");
        Ball(p, 0.18f, 0.15f, -0.2f, 0.06f, "#212121");
    }

    private static void Snow(GameObject p)
    {
        // As with the island, the centre lies on the base's top, so half of the shape shows as a
        // dome.
        Shape(p, ShapeKind.Sphere, new Vector3(-0.3f, 0.06f, 0.15f), new Vector3(0.42f, 0.36f, 0.42f), "#E3F2FD");
        Box(p, -0.3f, 0.06f, -0.05f, 0.1f, 0.1f, 0.02f, "#90CAF9");
        // The three balls touch or overlap: they end at 0.23, 0.345 and 0.435, and the next begins
        // at 0.215 and 0.345.
        Ball(p, 0.2f, 0.14f, -0.05f, 0.18f, "#FFFFFF");
        Ball(p, 0.2f, 0.28f, -0.05f, 0.13f, "#FFFFFF");
        Ball(p, 0.2f, 0.39f, -0.05f, 0.09f, "#FFFFFF");
        // The pitch of -90 lays the cone down with its tip towards negative z, the side the eyes
        // are on.
        Shape(p, ShapeKind.Cone, new Vector3(0.2f, 0.39f, -0.1f), new Vector3(0.025f, 0.06f, 0.025f), "#FF7043", new Vector3(-90, 0, 0));
        Ball(p, 0.18f, 0.41f, -0.085f, 0.015f, "#212121");
        Ball(p, 0.22f, 0.41f, -0.085f, 0.015f, "#212121");
        Pine(p, 0.5f, 0.2f, 1.1f, "#1B5E20");
        Pine(p, -0.55f, -0.15f, 0.8f, "#1B5E20");
        Shape(p, ShapeKind.Capsule, new Vector3(0.45f, 0.13f, -0.25f), new Vector3(0.07f, 0.05f, 0.06f), "#212121");
        Shape(p, ShapeKind.Sphere, new Vector3(0.45f, 0.12f, -0.28f), new Vector3(0.05f, 0.07f, 0.02f), "#FAFAFA");
        Shape(p, ShapeKind.Cone, new Vector3(0.45f, 0.18f, -0.29f), new Vector3(0.02f, 0.03f, 0.02f), "#FFA000", new Vector3(-90, 0, 0));
    }
}
