using System.Globalization;
using Somersault.KillLoop;

// Kills a process during saves, again and again, and checks after every kill that the store on disk is whole
// and holds every save that had been acknowledged.
//   dotnet run -c Release --project tools/killloop -- store [kills]              a saver that saves in a loop
//   dotnet run -c Release --project tools/killloop -- game [kills] GAME.dll      the real game's headless runs
// and starts two games together on one data folder, again and again:
//   dotnet run -c Release --project tools/killloop -- two [trials] GAME.dll
if (args is ["child", var directory]) return StoreChild.Run(directory);

var mode = args.Length > 0 ? args[0] : "store";
var kills = args.Length > 1 ? Count(args[1]) : 1000;
if (kills < 1) return 2;
KillLoopResult result;
switch (mode)
{
    case "store":
        result = Killer.KillStoreSaves(kills, Console.Out);
        break;
    case "game" when args.Length > 2 && File.Exists(args[2]):
        result = Killer.KillGameRuns(kills, Path.GetFullPath(args[2]), Console.Out);
        break;
    case "two" when args.Length > 2 && File.Exists(args[2]):
        result = TwoGames.Run(kills, Path.GetFullPath(args[2]), Console.Out);
        break;
    default:
        Console.Error.WriteLine("Use: store [kills] | game [kills] PATH/TO/Somersault.dll | two [trials] PATH/TO/Somersault.dll");
        return 2;
}
Console.WriteLine(result.Summary);
return result.Failures.Count == 0 ? 0 : 1;

static int Count(string text)
{
    if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1) return count;
    Console.Error.WriteLine($"The number of kills must be a whole number of at least 1, not '{text}'.");
    return 0;
}
