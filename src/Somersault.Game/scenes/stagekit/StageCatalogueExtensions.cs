using Somersault.Engine.Scenes;

namespace Somersault.Game.Scenes.StageKit;

public static class StageCatalogueExtensions
{
    /// <summary>A stage's scene under the name the stage catalogue gives it, and its free practice if it has one.</summary>
    public static SceneCatalogue AddStage(this SceneCatalogue scenes, StageDefinition stage)
    {
        scenes.Add(stage.SceneName, world => StageScene.Build(world, stage));
        if (stage.FreePlayScene is { } freePlay) scenes.Add(freePlay, world => StageScene.BuildCourse(world, stage, freePlay: true));
        return scenes;
    }
}
