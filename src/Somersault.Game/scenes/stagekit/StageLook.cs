using System.Numerics;
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.StageKit;

/// <summary>A stage's sky and light: the camera's background, where the sun stands and how much it and the sky light.</summary>
public sealed record StageLook(Color Sky, Vector3 SunEuler, float SunIntensity, Color Ambient);
