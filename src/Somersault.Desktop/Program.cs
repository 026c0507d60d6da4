using Somersault.Desktop;
using Somersault.Game;

// The catalogue takes a while to build and the command line only checks a scene name against it, so it is built
// on another core meanwhile; the templates are made with the world, while the window opens.
var scenes = Task.Run(GameContent.CreateScenes);
var commandLine = new GameCommandLine(new SceneNames(scenes), GameContent.StartScene,
    options => StageRun.Launch(options, o => GameHost.Run(o, () => scenes.GetAwaiter().GetResult(), GameContent.CreateTemplates), Console.Out));
return commandLine.Run(args);
