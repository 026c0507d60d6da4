using Somersault.Desktop;
using Somersault.Game;

var scenes = GameContent.CreateScenes();
var sceneNames = scenes.Scenes.Select(scene => scene.Name).ToArray();
var commandLine = new GameCommandLine(sceneNames, GameContent.StartScene,
    options => GameHost.Run(options, scenes, GameContent.CreateTemplates()));
return commandLine.Run(args);
