using Somersault.Desktop;
using Somersault.Game;

var scenes = GameContent.CreateScenes();
var sceneNames = scenes.Scenes.Select(scene => scene.Name).ToArray();
var commandLine = new GameCommandLine(sceneNames, GameContent.StartScene,
    options => StageRun.Launch(options, o => GameHost.Run(o, scenes, GameContent.CreateTemplates()), Console.Out));
return commandLine.Run(args);
