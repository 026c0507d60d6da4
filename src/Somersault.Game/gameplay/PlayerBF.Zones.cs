using System.Globalization;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.Tutorial;

namespace Somersault.Game.Gameplay;

/// <summary>
/// The zone test of a good landing: which gap between the six zone lines the landing point lies in, and the
/// challenge flags that depend on where, relative to the lines, the figure came down.
/// </summary>
public sealed partial class PlayerBF
{
    private const float AlongLookAhead = 0.08f;
    private const float AcrossLookAhead = 0.02f;
    private const float MaxHeightAboveLine3 = 3f;
    private const float MaxDepthBelowLine0 = 1f;

    /// <summary>
    /// Lines within 45° of world forward (45° included) follow each other along it and the z coordinate tells the
    /// zones apart; otherwise they lie across it and x does. True when a zone was hit: the multiply routine then
    /// ends the attempt.
    /// </summary>
    private bool TestZones(Vector3 feet)
    {
        if (!HasAllZoneLines())
        {
            World.Services.Log.Warning("A zone line is missing; the landing counts as outside every zone.");
            return false;
        }
        var psi = MathUtil.Angle(lines[0]!.Position - lines[5]!.Position, MathUtil.Forward);
        return psi <= 45f ? TestZonesAlong(feet) : TestZonesAcross(feet, psi);
    }

    private bool TestZonesAlong(Vector3 feet)
    {
        var p = feet + Transform.Forward * AlongLookAhead;
        var zone = p.Y - lines[3]!.Position.Y > MaxHeightAboveLine3 ? -1 : ZoneContaining(p.Z, static l => l.Position.Z);
        if (zone >= 0) AddMultiplier(zone);

        if (p.Z < lines[5]!.Position.Z)
        {
            // past the last line
            if (ActiveLevel.Is(2, 4)) Challenges.mountSpecial[3] = true;
            if (ActiveLevel.Is(3, 5)) landedOnObs = false;
            if (ActiveLevel.Is(4, 1)) Challenges.houseSpecial[0] = true;
        }

        if (zone >= 0)
        {
            if (ActiveLevel.Is(7, 5)) landedOnObs = false;
            return true;
        }
        if (ActiveLevel.Is(5, 7)) Challenges.gallerySpecial[7] = false;
        if (ActiveLevel.IsTutorialStage && Tutorial1.trying && FindTutorial() is { } lesson) StartRoutine(lesson.Success());
        return false;
    }

    private bool TestZonesAcross(Vector3 feet, float psi)
    {
        World.Services.Log.Info(psi.ToString(CultureInfo.InvariantCulture));
        var p = feet + Transform.Forward * AcrossLookAhead;
        var outOfReach = p.Y - lines[3]!.Position.Y > MaxHeightAboveLine3 || p.Y - lines[0]!.Position.Y < -MaxDepthBelowLine0;
        var zone = outOfReach ? -1 : ZoneContaining(p.X, static l => l.Position.X);
        if (zone >= 0)
        {
            AddMultiplier(zone);
            return true;
        }

        var line0 = lines[0]!.Position.X;
        if (p.X < line0)
        {
            // short of the first line
            if (ActiveLevel.Is(2, 1)) Challenges.mountSpecial[0] = true;
            if (ActiveLevel.Is(4, 2)) Challenges.houseSpecial[1] = true;
            if (ActiveLevel.Is(5, 7)) Challenges.gallerySpecial[7] = false;
        }
        if (p.X > line0 && ActiveLevel.Is(7, 4)) landedOnObs = true;
        return false;
    }

    /// <summary>The first gap whose two lines have the coordinate strictly between them (in either order); −1 for none.</summary>
    private int ZoneContaining(float coordinate, Func<Transform, float> along)
    {
        for (var i = 0; i < MultiplierZones.Count; i++)
        {
            var a = along(lines[i]!);
            var b = along(lines[i + 1]!);
            if (coordinate > MathF.Min(a, b) && coordinate < MathF.Max(a, b)) return i;
        }
        return -1;
    }

    private bool HasAllZoneLines()
    {
        foreach (var line in lines)
        {
            if (line is null || line.GameObject.IsDestroyed) return false;
        }
        return lines.Length == MultiplierZones.Count + 1;
    }
}
