using Somersault.Game.Audio;
using Somersault.Game.Progress;
using Somersault.Game.Tests.Scenes;
using Somersault.Game.Tests.Gameplay;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Audio;

/// <summary>Each stage's scene plays the loop its stage names, and only loops that the sound library builds.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StageAmbienceTests
{
    public static TheoryData<int> BuiltStages => StageKitTests.BuiltStages;

    [Theory]
    [MemberData(nameof(BuiltStages))]
    public void A_stage_scene_plays_a_loop_the_library_has(int stage)
    {
        var world = GymWorld.Load(level: 1, stage: stage, scene: StageModel.GetSceneName(stage)).World;

        // a stage that names no loop yet is quiet; a name the library lacks would be silent with a warning
        if (world.Sound.Ambience is { } loop) Assert.Contains(loop, Sounds.Ambiences);
        if (stage == 1) Assert.Equal(Sounds.GymAmbience, world.Sound.Ambience);
    }
}
