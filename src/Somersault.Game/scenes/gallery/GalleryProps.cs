using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Gameplay;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Gallery;

/// <summary>
/// The factory's props. Set-piece props take offsets in the set piece's own frame (x to the figure's right, z ahead of
/// it, from the spot); the hall's floor is y = 0 everywhere.
/// </summary>
internal static class GalleryProps
{
    private const float SlabDepth = 0.3f;
    private const float Behind = 0.25f;
    private const float Ahead = 1.6f;

    /// <summary>A low spot: a solid block from the floor up to it (a crate stack, a machine, a dock), reaching a little behind it.</summary>
    public static void Perch(World world, SetPiece piece, string name, Color face, Color top)
    {
        var bottom = piece.PerchBottom(Behind, Ahead);
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(2f, piece.Height - 0.08f, Ahead + Behind)), face);
        StageProps.Block(world, name + "Top", bottom + new Vector3(0f, piece.Height - 0.08f, 0f), piece.Size(new Vector3(2.06f, 0.08f, Ahead + Behind + 0.04f)), top);
        // a band of hazard paint round the top edge
        StageProps.Block(world, name + "Band", bottom + new Vector3(0f, piece.Height - 0.3f, 0f), piece.Size(new Vector3(2.03f, 0.16f, Ahead + Behind + 0.02f)), GalleryLook.Safety, solid: false);
    }

    /// <summary>
    /// A high spot: a steel deck on four braced legs, with a railing on the side away from the camera; only the deck is
    /// solid, so nothing of the tower is in the way of a figure falling past its back edge.
    /// </summary>
    public static void Tower(World world, SetPiece piece, string name, Color legs)
    {
        const float deck = 0.15f;
        const float width = 2f;
        var middle = piece.At(new Vector3(0f, 0f, (Ahead - Behind) / 2f));
        StageProps.Block(world, name, middle - new Vector3(0f, deck, 0f), piece.Size(new Vector3(width, deck, Ahead + Behind)), GalleryLook.Grating);
        StageProps.Block(world, name + "Edge", middle - new Vector3(0f, deck + 0.12f, 0f), piece.Size(new Vector3(width + 0.04f, 0.12f, Ahead + Behind + 0.04f)), GalleryLook.Safety, solid: false);
        var floor = middle with { Y = middle.Y - piece.Height };
        var legHeight = piece.Height - deck - 0.12f;
        foreach (var (sx, sz) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            var foot = floor + Vector3.Transform(new Vector3(sx * (width / 2f - 0.1f), 0f, sz * ((Ahead + Behind) / 2f - 0.1f)), piece.Rotation);
            StageProps.Block(world, name + "Leg", foot, new Vector3(0.16f, legHeight, 0.16f), legs, solid: false);
        }
        // cross braces on the two faces along the figure's plane, one pair every 2.5 m
        var sideTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, piece.Heading * MathF.PI / 180f);
        var span = Ahead + Behind - 0.2f;
        for (var y = 0.4f; y + 2.2f < legHeight; y += 2.5f)
        {
            foreach (var sx in new[] { -1f, 1f })
            {
                foreach (var tilt in new[] { -1f, 1f })
                {
                    var at = floor + new Vector3(0f, y + 1.1f, 0f) + Vector3.Transform(new Vector3(sx * (width / 2f - 0.1f), 0f, 0f), piece.Rotation);
                    var turn = sideTurn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.Atan2(2.2f, span));
                    StageProps.Shape(world, name + "Brace", ShapeKind.Box, at, new Vector3(0.06f, 0.08f, MathF.Sqrt(span * span + 4.84f)), legs, turn);
                }
            }
        }
        var rail = middle + Vector3.Transform(new Vector3(-width / 2f + 0.03f, 0f, 0f), piece.Rotation);
        StageProps.Block(world, name + "Rail", rail + new Vector3(0f, 0.95f, 0f), piece.Size(new Vector3(0.05f, 0.06f, Ahead + Behind)), GalleryLook.Safety, solid: false);
        foreach (var sz in new[] { -1f, 0f, 1f })
        {
            var post = rail + Vector3.Transform(new Vector3(0f, 0f, sz * ((Ahead + Behind) / 2f - 0.05f)), piece.Rotation);
            StageProps.Block(world, name + "RailPost", post, new Vector3(0.05f, 0.95f, 0.05f), GalleryLook.Safety, solid: false);
        }
        // a ladder up the leg nearest the camera, behind the deck's far end from the target
        var ladder = floor + Vector3.Transform(new Vector3(width / 2f + 0.05f, 0f, (Ahead + Behind) / 2f - 0.35f), piece.Rotation);
        for (var y = 0.3f; y < legHeight; y += 0.35f)
        {
            StageProps.Block(world, name + "Rung", ladder + new Vector3(0f, y, 0f), piece.Size(new Vector3(0.04f, 0.04f, 0.45f)), GalleryLook.SteelLight, solid: false);
        }
    }

    /// <summary>
    /// The floor the figure lands on, named <paramref name="name"/>: a concrete slab with its top at floor level from just
    /// ahead of the spot to <paramref name="far"/> metres behind it, yellow lane marks down both sides.
    /// </summary>
    public static void Slab(World world, SetPiece piece, string name, float far, float width = 5f)
    {
        const float ahead = 1.8f;
        var middle = piece.At(new Vector3(0f, 0f, (ahead - far) / 2f)) with { Y = -SlabDepth };
        StageProps.Block(world, name, middle, piece.Size(new Vector3(width, SlabDepth, ahead + far)), GalleryLook.Concrete);
        foreach (var side in new[] { -1f, 1f })
        {
            var mark = middle + Vector3.Transform(new Vector3(side * (width / 2f - 0.2f), 0f, 0f), piece.Rotation);
            StageProps.Block(world, name + "Mark", mark with { Y = 0f }, piece.Size(new Vector3(0.12f, 0.01f, ahead + far - 0.4f)), GalleryLook.LaneMark, solid: false);
        }
    }

    /// <summary>
    /// A shipping container lying along the figure's plane from <paramref name="nearZ"/> to <paramref name="farZ"/>
    /// behind the spot, <paramref name="height"/> tall: ground to land on, and the named obstacle.
    /// </summary>
    public static void Container(World world, SetPiece piece, float nearZ, float farZ, float height, Color paint)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, 0f);
        StageProps.Block(world, ContactNamesOfTheGallery.Container, foot, piece.Size(new Vector3(2.4f, height, farZ - nearZ)), paint);
        var ribs = (int)((farZ - nearZ) / 0.35f);
        for (var i = 0; i <= ribs; i++)
        {
            var z = -(farZ - nearZ) / 2f + 0.1f + i * ((farZ - nearZ) - 0.2f) / ribs;
            var rib = foot + Vector3.Transform(new Vector3(1.21f, 0.08f, z), piece.Rotation);
            StageProps.Block(world, "ContainerRib", rib, piece.Size(new Vector3(0.03f, height - 0.16f, 0.06f)), Darker(paint), solid: false);
        }
        foreach (var end in new[] { -1f, 1f })
        {
            var frame = foot + Vector3.Transform(new Vector3(0f, 0f, end * ((farZ - nearZ) / 2f - 0.05f)), piece.Rotation);
            StageProps.Block(world, "ContainerFrame", frame, piece.Size(new Vector3(2.44f, height + 0.02f, 0.1f)), GalleryLook.SteelDark, solid: false);
        }
    }

    /// <summary>
    /// A catwalk in the figure's plane from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot, its deck
    /// <paramref name="height"/> above the floor, on pipe legs. The deck is split down the figure's plane: the grating on
    /// the figure's left ("Walkway") and the legs ("Pipe") are untagged, so a touch counts as on an obstacle, and the
    /// checker plate on its right is ground like the floor. A figure that comes down on the catwalk has a foot on each,
    /// and is judged on it like anywhere else: landed on an obstacle, or crashed on one.
    /// </summary>
    public static void Walkway(World world, SetPiece piece, float nearZ, float farZ, float height)
    {
        const float deck = 0.08f;
        const float half = 0.7f;
        var length = farZ - nearZ;
        var middle = piece.MiddleBehind(nearZ, farZ, height - deck);
        Vector3 Across(float x) => Vector3.Transform(new Vector3(x, 0f, 0f), piece.Rotation);
        StageProps.Block(world, ContactNamesOfTheGallery.Walkway, middle + Across(-half / 2f), piece.Size(new Vector3(half, deck, length)), GalleryLook.Grating, tag: ContactNames.Untagged);
        StageProps.Block(world, "WalkwayPlate", middle + Across(half / 2f), piece.Size(new Vector3(half, deck, length)), GalleryLook.SteelLight);
        StageProps.Block(world, "WalkwayRail", middle + Across(-half) + new Vector3(0f, 1.0f, 0f), piece.Size(new Vector3(0.05f, 0.06f, length)), GalleryLook.Safety, solid: false);
        StageProps.Block(world, "WalkwayRail", middle + Across(-half) + new Vector3(0f, 0.5f, 0f), piece.Size(new Vector3(0.04f, 0.04f, length)), GalleryLook.Safety, solid: false);
        StageProps.Block(world, "WalkwayKick", middle + Across(half) + new Vector3(0f, deck, 0f), piece.Size(new Vector3(0.03f, 0.08f, length)), GalleryLook.Safety, solid: false);
        foreach (var end in new[] { -1f, 1f })
        {
            var along = Vector3.Transform(new Vector3(0f, 0f, end * (length / 2f - 0.15f)), piece.Rotation);
            StageProps.Block(world, "WalkwayPost", middle + Across(-half) + along, new Vector3(0.05f, 1.0f, 0.05f), GalleryLook.Safety, solid: false);
            // the legs stand well in from the ends, under the deck, out of the way of a figure falling past
            var legAlong = Vector3.Transform(new Vector3(0f, 0f, end * (length / 2f - 0.5f)), piece.Rotation);
            foreach (var sx in new[] { -1f, 1f })
            {
                var leg = (middle + Across(sx * (half - 0.12f)) + legAlong) with { Y = 0f };
                var pipe = StageProps.Block(world, ContactNamesOfTheGallery.Pipe, leg, new Vector3(0.14f, height - deck, 0.14f), GalleryLook.PipeGrey, tag: ContactNames.Untagged);
                pipe.GetComponent<ShapeRenderer>()!.Kind = ShapeKind.Cylinder;
            }
        }
    }

    /// <summary>A pipe for the look from <paramref name="from"/> to <paramref name="to"/>, <paramref name="radius"/> thick.</summary>
    public static GameObject PipeRun(World world, Vector3 from, Vector3 to, float radius, Color color)
    {
        var along = to - from;
        var length = along.Length();
        var turn = Turn(Vector3.UnitY, along / length);
        var pipe = StageProps.Shape(world, "PipeRun", ShapeKind.Cylinder, (from + to) / 2f, new Vector3(radius * 2f, length / 2f, radius * 2f), color, turn);
        pipe.GetComponent<ShapeRenderer>()!.CastsShadow = false;
        return pipe;
    }

    private static Color Darker(Color paint) => Color.Lerp(paint, Color.Black, 0.2f);

    /// <summary>The turn that carries <paramref name="from"/> onto <paramref name="to"/>, both of unit length.</summary>
    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var cross = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        if (cross.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(cross), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    /// <summary>
    /// A conveyor along world −Z at <paramref name="x"/>, its belt <paramref name="height"/> up from <paramref name="fromZ"/>
    /// to <paramref name="toZ"/>, on legs, with crates riding it at <paramref name="speed"/> and starting again at its head.
    /// </summary>
    public static void Conveyor(World world, float x, float height, float fromZ, float toZ, float speed, int crates)
    {
        var length = fromZ - toZ;
        var middle = new Vector3(x, height - 0.25f, (fromZ + toZ) / 2f);
        StageProps.Block(world, "ConveyorFrame", middle, new Vector3(1.5f, 0.25f, length), GalleryLook.Steel, solid: false);
        StageProps.Block(world, "Belt", middle + new Vector3(0f, 0.25f, 0f), new Vector3(1.3f, 0.03f, length), GalleryLook.Belt, solid: false);
        foreach (var side in new[] { -0.72f, 0.72f })
        {
            StageProps.Block(world, "ConveyorGuard", middle + new Vector3(side, 0.25f, 0f), new Vector3(0.06f, 0.12f, length), GalleryLook.Safety, solid: false);
        }
        for (var z = fromZ - 1f; z > toZ; z -= 4f)
        {
            foreach (var side in new[] { -0.6f, 0.6f })
            {
                StageProps.Block(world, "ConveyorLeg", new Vector3(x + side, 0f, z), new Vector3(0.12f, height - 0.25f, 0.12f), GalleryLook.SteelDark, solid: false);
            }
        }
        for (var i = 0; i < crates; i++)
        {
            var size = 0.6f + 0.15f * (i % 3);
            var crate = StageProps.Shape(world, "Crate", ShapeKind.Box, new Vector3(x, height + 0.03f + size / 2f, fromZ), new Vector3(size, size * 0.8f, size), i % 2 == 0 ? GalleryLook.Crate : GalleryLook.CrateDark);
            var ride = crate.AddComponent<Drifter>();
            ride.direction = -Vector3.UnitZ;
            ride.speed = speed;
            ride.span = length - size;
            ride.offset = i * (length - size) / crates;
        }
    }

    /// <summary>
    /// A stamping press: two posts and a crown over a die, its ram stamping down <paramref name="stroke"/> and back up
    /// every <paramref name="period"/> seconds.
    /// </summary>
    public static void Press(World world, Vector3 foot, float height, float stroke, float period)
    {
        foreach (var side in new[] { -1.1f, 1.1f })
        {
            StageProps.Block(world, "PressPost", foot + new Vector3(0f, 0f, side), new Vector3(0.8f, height, 0.5f), GalleryLook.Steel, solid: false);
        }
        StageProps.Block(world, "PressCrown", foot + new Vector3(0f, height, 0f), new Vector3(1.2f, 1.0f, 2.9f), GalleryLook.SteelDark, solid: false);
        StageProps.Block(world, "PressBed", foot, new Vector3(1.4f, 0.9f, 1.8f), GalleryLook.SteelDark, solid: false);
        StageProps.Block(world, "PressDie", foot + new Vector3(0f, 0.9f, 0f), new Vector3(1f, 0.2f, 1.4f), GalleryLook.SteelLight, solid: false);
        for (var i = 0; i < 5; i++)
        {
            StageProps.Block(world, "PressStripe", foot + new Vector3(0.41f, 0.1f + 0.3f * i, 1.1f), new Vector3(0.02f, 0.15f, 0.5f), i % 2 == 0 ? GalleryLook.Safety : GalleryLook.Hazard, solid: false);
        }
        var ram = StageProps.Block(world, "PressRam", foot + new Vector3(0f, height - 1.1f, 0f), new Vector3(1f, 1.1f, 1.4f), GalleryLook.Rust, solid: false);
        ram.AddComponent<Shuttle>().travel = new Vector3(0f, -stroke, 0f);
        ram.GetComponent<Shuttle>()!.period = period;
    }

    /// <summary>A wall fan facing the hall (world +X) on the back wall, its blades turning about the fan's axis.</summary>
    public static void Fan(World world, Vector3 centre, float radius, float speed)
    {
        StageProps.Shape(world, "FanHousing", ShapeKind.Cylinder, centre, new Vector3(radius * 2.2f, 0.2f, radius * 2.2f), GalleryLook.SteelDark, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        var fan = world.CreateObject("Fan");
        fan.Transform.Position = centre + new Vector3(0.25f, 0f, 0f);
        // its up axis along world +X, which the rotater turns it about
        fan.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        fan.AddComponent<Rotater>().speed = speed;
        StageProps.Shape(world, "FanHub", ShapeKind.Sphere, Vector3.Zero, new Vector3(0.5f), GalleryLook.SteelLight, parent: fan);
        for (var i = 0; i < 4; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 2f);
            var blade = StageProps.Shape(world, "FanBlade", ShapeKind.Box, Vector3.Transform(new Vector3(radius / 2f, 0f, 0f), turn), new Vector3(radius * 0.9f, 0.05f, 0.45f), GalleryLook.SteelLight, parent: fan);
            blade.Transform.LocalRotation = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        }
    }

    /// <summary>A lamp hanging from the roof on a cord, its shade lit from within.</summary>
    public static void Lamp(World world, Vector3 at, float cord)
    {
        StageProps.Shape(world, "LampCord", ShapeKind.Box, at + new Vector3(0f, cord / 2f, 0f), new Vector3(0.03f, cord, 0.03f), GalleryLook.Hazard).GetComponent<ShapeRenderer>()!.CastsShadow = false;
        StageProps.Shape(world, "LampShade", ShapeKind.Cone, at, new Vector3(0.9f, 0.35f, 0.9f), GalleryLook.SteelDark).GetComponent<ShapeRenderer>()!.CastsShadow = false;
        var bulb = StageProps.Shape(world, "LampBulb", ShapeKind.Sphere, at - new Vector3(0f, 0.2f, 0f), new Vector3(0.35f), GalleryLook.Lamp).GetComponent<ShapeRenderer>()!;
        (bulb.Unlit, bulb.CastsShadow) = (true, false);
    }

    /// <summary>A stack of shipping containers for the look, <paramref name="rows"/> high, along world Z.</summary>
    public static void ContainerStack(World world, Vector3 foot, int rows, float length)
    {
        Color[] paints = [GalleryLook.ContainerRed, GalleryLook.ContainerBlue, GalleryLook.ContainerGreen, GalleryLook.Rust];
        for (var row = 0; row < rows; row++)
        {
            var paint = paints[(int)(MathF.Abs(foot.Z) + row) % paints.Length];
            var at = foot + new Vector3(0f, row * 2.6f, row % 2 * 0.6f);
            StageProps.Block(world, "StackedContainer", at, new Vector3(2.4f, 2.55f, length), paint, solid: false);
            for (var z = -length / 2f + 0.3f; z < length / 2f; z += 0.5f)
            {
                StageProps.Block(world, "StackedContainerRib", at + new Vector3(1.21f, 0.1f, z), new Vector3(0.03f, 2.35f, 0.06f), Darker(paint), solid: false);
            }
        }
    }

    /// <summary>A drum of oil for the look, in one of the hall's paints.</summary>
    public static void Drum(World world, Vector3 foot, Color paint)
    {
        StageProps.Shape(world, "Drum", ShapeKind.Cylinder, foot + new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.45f, 0.6f), paint);
        StageProps.Shape(world, "DrumLid", ShapeKind.Cylinder, foot + new Vector3(0f, 0.91f, 0f), new Vector3(0.62f, 0.02f, 0.62f), GalleryLook.SteelLight);
    }

    /// <summary>A furnace in the back wall: a brick hood over a glowing mouth.</summary>
    public static void Furnace(World world, Vector3 foot)
    {
        StageProps.Block(world, "FurnaceHood", foot, new Vector3(3f, 5f, 4.5f), GalleryLook.BrickDark, solid: false);
        var mouth = StageProps.Block(world, "FurnaceMouth", foot + new Vector3(1.51f, 0.6f, 0f), new Vector3(0.05f, 1.8f, 2.4f), GalleryLook.Glow, solid: false).GetComponent<ShapeRenderer>()!;
        (mouth.Unlit, mouth.CastsShadow) = (true, false);
        StageProps.Block(world, "FurnaceFlue", foot + new Vector3(-0.5f, 5f, 0f), new Vector3(1.2f, 12f, 1.2f), GalleryLook.BrickDark, solid: false);
    }
}
