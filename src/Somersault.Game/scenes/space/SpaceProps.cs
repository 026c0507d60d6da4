using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Scenery;
using Somersault.Game.Scenes.StageKit;

namespace Somersault.Game.Scenes.Space;

/// <summary>
/// The moon base's props. Set-piece props take offsets in the set piece's own frame (x to the figure's right, z ahead
/// of it, from the spot), so a turned set piece is built by the same code.
/// </summary>
internal static class SpaceProps
{
    /// <summary>The surface of the moon the base stands on.</summary>
    public const float Ground = 0f;

    /// <summary>How far the hangar's window stands above the dust, frame and pane.</summary>
    public const float WindowTop = 0.08f;

    /// <summary>The steel gantry the figure stands on, from the ground up to the spot, with a warning-striped deck.</summary>
    public static void Gantry(World world, SetPiece piece, string name)
    {
        const float behind = 0.2f;
        const float ahead = 1.2f;
        const float deck = 0.1f;
        if (piece.Height < deck + 0.05f) return;
        var bottom = piece.PerchBottom(behind, ahead);
        StageProps.Block(world, name, bottom, piece.Size(new Vector3(1.2f, piece.Height - deck, ahead + behind)), SpaceLook.Steel);
        StageProps.Block(world, name + "Deck", bottom + new Vector3(0f, piece.Height - deck, 0f), piece.Size(new Vector3(1.3f, deck, ahead + behind + 0.04f)), SpaceLook.Warning);
        // struts down the face toward the camera, for the look of a lattice
        var levels = Math.Max(1, (int)(piece.Height / 1.2f));
        for (var i = 0; i < levels; i++)
        {
            var at = bottom + new Vector3(0f, piece.Height * (i + 0.5f) / levels - 0.04f, 0f) + Vector3.Transform(new Vector3(0.62f, 0f, 0f), piece.Rotation);
            StageProps.Block(world, name + "Strut", at, piece.Size(new Vector3(0.05f, 0.08f, ahead + behind)), SpaceLook.SteelDark, solid: false);
        }
    }

    /// <summary>
    /// The round window of the hangar roof below, a pane of glass lying flat on the ground from <paramref name="nearZ"/>
    /// to <paramref name="farZ"/> behind the spot: the named obstacle a landing can hit.
    /// </summary>
    public static void HangarWindow(World world, SetPiece piece, float nearZ, float farZ)
    {
        const float thickness = WindowTop / 2f;
        var foot = piece.MiddleBehind(nearZ, farZ, Ground);
        var depth = farZ - nearZ;
        StageProps.Block(world, "WindowFrame", foot, piece.Size(new Vector3(2.4f, thickness, depth + 0.3f)), SpaceLook.SteelDark, solid: false);
        StageProps.Block(world, "RocketWindow", foot + new Vector3(0f, thickness, 0f), piece.Size(new Vector3(2.2f, thickness, depth)), SpaceLook.Glass);
    }

    /// <summary>A radio mast with a dish in the figure's plane, <paramref name="z"/> behind the spot: it ends any jump that touches it.</summary>
    public static void Antenna(World world, SetPiece piece, float z, float height)
    {
        var foot = piece.At(new Vector3(0f, 0f, -z)) with { Y = Ground };
        StageProps.Block(world, "Antenna", foot, new Vector3(0.08f, height, 0.08f), SpaceLook.Hull, tag: StageProps.Killer);
        StageProps.Block(world, "Antenna", foot + new Vector3(0f, height, 0f), piece.Size(new Vector3(0.9f, 0.08f, 0.3f)), SpaceLook.Hull, tag: StageProps.Killer);
        StageProps.Shape(world, "AntennaLamp", ShapeKind.Sphere, foot + new Vector3(0f, height + 0.16f, 0f), new Vector3(0.1f), SpaceLook.Warning).GetComponent<ShapeRenderer>()!.Unlit = true;
    }

    /// <summary>A landing pad on legs, the named platform a jump can land on, from <paramref name="nearZ"/> to <paramref name="farZ"/> behind the spot.</summary>
    public static void LandingPad(World world, SetPiece piece, float nearZ, float farZ, float height)
    {
        var foot = piece.MiddleBehind(nearZ, farZ, Ground);
        var depth = farZ - nearZ;
        StageProps.Block(world, "PadLegs", foot, piece.Size(new Vector3(1.1f, height - 0.1f, depth - 0.2f)), SpaceLook.SteelDark, solid: false);
        StageProps.Block(world, "Platform", foot + new Vector3(0f, height - 0.1f, 0f), piece.Size(new Vector3(1.5f, 0.1f, depth)), SpaceLook.Warning);
    }

    /// <summary>A crater in the dust: a dark shallow bowl with a paler rim, for the look.</summary>
    public static void Crater(World world, Vector3 centre, float radius)
    {
        StageProps.Shape(world, "CraterRim", ShapeKind.Cylinder, centre with { Y = Ground + 0.01f }, new Vector3(radius * 2.3f, 0.06f, radius * 2.3f), SpaceLook.Dust);
        StageProps.Shape(world, "Crater", ShapeKind.Cylinder, centre with { Y = Ground + 0.02f }, new Vector3(radius * 2f, 0.06f, radius * 2f), SpaceLook.Crater);
    }

    /// <summary>A habitat dome on a ring of steel, with a green lamp that glows over its door.</summary>
    public static void Dome(World world, Vector3 foot, float radius)
    {
        StageProps.Shape(world, "DomeRing", ShapeKind.Cylinder, foot + new Vector3(0f, 0.2f, 0f), new Vector3(radius * 2.1f, 0.4f, radius * 2.1f), SpaceLook.Steel);
        StageProps.Shape(world, "Dome", ShapeKind.Sphere, foot + new Vector3(0f, 0.3f, 0f), new Vector3(radius * 2f, radius * 1.6f, radius * 2f), SpaceLook.Dome);
        StageProps.Shape(world, "DomeLamp", ShapeKind.Sphere, foot + new Vector3(radius * 0.95f, radius * 0.5f, 0f), new Vector3(0.25f), SpaceLook.Lamp).GetComponent<ShapeRenderer>()!.Unlit = true;
    }

    /// <summary>A rocket on its pad: a white and red hull, a cone, fins and a round blue window.</summary>
    public static void Rocket(World world, Vector3 foot, float height)
    {
        var width = height * 0.16f;
        StageProps.Shape(world, "RocketHull", ShapeKind.Cylinder, foot + new Vector3(0f, height * 0.4f, 0f), new Vector3(width, height * 0.8f, width), SpaceLook.Hull);
        StageProps.Shape(world, "RocketBand", ShapeKind.Cylinder, foot + new Vector3(0f, height * 0.15f, 0f), new Vector3(width * 1.02f, height * 0.08f, width * 1.02f), SpaceLook.Rocket);
        StageProps.Shape(world, "RocketNose", ShapeKind.Cone, foot + new Vector3(0f, height * 0.9f, 0f), new Vector3(width, height * 0.2f, width), SpaceLook.Rocket);
        StageProps.Shape(world, "RocketPort", ShapeKind.Sphere, foot + new Vector3(width * 0.45f, height * 0.62f, 0f), new Vector3(width * 0.2f, width * 0.36f, width * 0.36f), SpaceLook.Glass);
        foreach (var side in new[] { -1f, 1f })
        {
            StageProps.Shape(world, "RocketFin", ShapeKind.Box, foot + new Vector3(0f, height * 0.08f, side * width * 0.6f), new Vector3(0.12f, height * 0.16f, width * 0.5f), SpaceLook.Rocket);
            StageProps.Shape(world, "RocketFin", ShapeKind.Box, foot + new Vector3(side * width * 0.6f, height * 0.08f, 0f), new Vector3(width * 0.5f, height * 0.16f, 0.12f), SpaceLook.Rocket);
        }
    }

    /// <summary>A relay mast of the base, its dish turning slowly on top, for the look.</summary>
    public static void Relay(World world, Vector3 foot, float height, float phase)
    {
        StageProps.Shape(world, "RelayMast", ShapeKind.Box, foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.2f, height, 0.2f), SpaceLook.Steel);
        var head = StageProps.Swaying(world, "RelayDish", foot + new Vector3(0f, height, 0f), 50f, 14f, phase, axis: Vector3.UnitY);
        StageProps.Shape(world, "Dish", ShapeKind.Cylinder, new Vector3(0f, 0.3f, 0.4f), new Vector3(1.8f, 0.12f, 1.8f), SpaceLook.Hull, MathUtil.Euler(70f, 0f, 0f), head);
        StageProps.Shape(world, "DishHorn", ShapeKind.Cone, new Vector3(0f, 0.55f, 1.1f), new Vector3(0.15f, 0.6f, 0.15f), SpaceLook.Steel, MathUtil.Euler(70f, 0f, 0f), head);
    }

    /// <summary>A star: a small unlit point far out in the black.</summary>
    public static void Star(World world, Vector3 at, float size, Color color)
    {
        var star = StageProps.Shape(world, "Star", ShapeKind.Sphere, at, new Vector3(size), color).GetComponent<ShapeRenderer>()!;
        star.Unlit = true;
        star.CastsShadow = false;
    }

    /// <summary>A ringed planet low over the horizon, its ring tilted.</summary>
    public static void RingedPlanet(World world, Vector3 centre, float radius)
    {
        var planet = StageProps.Swaying(world, "RingedPlanet", centre, 8f, 90f, axis: Vector3.UnitY);
        Unshadowed(StageProps.Shape(world, "PlanetBody", ShapeKind.Sphere, Vector3.Zero, new Vector3(radius * 2f), SpaceLook.Planet, parent: planet));
        Unshadowed(StageProps.Shape(world, "PlanetBand", ShapeKind.Sphere, Vector3.Zero, new Vector3(radius * 2.02f, radius * 0.5f, radius * 2.02f), SpaceLook.PlanetBand, parent: planet));
        var tilt = MathUtil.Euler(0f, 0f, 18f) * MathUtil.Euler(12f, 0f, 0f);
        Unshadowed(StageProps.Shape(world, "PlanetRing", ShapeKind.Cylinder, Vector3.Zero, new Vector3(radius * 4.2f, radius * 0.02f, radius * 4.2f), SpaceLook.Ring, tilt, planet));
    }

    /// <summary>A satellite gliding along above the base.</summary>
    public static void Satellite(World world, Vector3 from, Vector3 travel, float period)
    {
        var satellite = world.CreateObject("Satellite");
        satellite.Transform.Position = from;
        var shuttle = satellite.AddComponent<Shuttle>();
        shuttle.travel = travel;
        shuttle.period = period;
        Unshadowed(StageProps.Shape(world, "SatelliteBody", ShapeKind.Box, Vector3.Zero, new Vector3(1f, 1f, 1.4f), SpaceLook.Warning, parent: satellite));
        Unshadowed(StageProps.Shape(world, "SolarPanel", ShapeKind.Box, new Vector3(0f, 0f, 2.2f), new Vector3(1.2f, 0.05f, 3f), SpaceLook.Glass, parent: satellite));
        Unshadowed(StageProps.Shape(world, "SolarPanel", ShapeKind.Box, new Vector3(0f, 0f, -2.2f), new Vector3(1.2f, 0.05f, 3f), SpaceLook.Glass, parent: satellite));
    }

    private static void Unshadowed(GameObject shape) => shape.GetComponent<ShapeRenderer>()!.CastsShadow = false;
}
