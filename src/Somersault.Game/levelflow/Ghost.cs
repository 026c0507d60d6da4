namespace Somersault.Game.LevelFlow;

/// <summary>The best clean jump of a level: its score, its stance, and its poses every <see cref="StepsPerFrame"/> physics steps.</summary>
public sealed record Ghost(int Stage, int Level, int Stance, int Score, int StepsPerFrame, PoseTrack Track);
