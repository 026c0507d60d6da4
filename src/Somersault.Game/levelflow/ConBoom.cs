using Somersault.Engine.Scene;
using Somersault.Game.Audio;

namespace Somersault.Game.LevelFlow;

/// <summary>A confetti burst: fifty pieces at the burst's own place, as its children.</summary>
public sealed class ConBoom : Component
{
    public const int Pieces = 50;

    protected override void Start()
    {
        World.Sound.Play(Sounds.Confetti);
        if (World.Templates.Load(LevelObjects.ConfettiResource) is not { } piece) return;
        for (var i = 0; i < Pieces; i++) World.Instantiate(piece, Transform.Position, Transform.Rotation, Transform);
    }
}
