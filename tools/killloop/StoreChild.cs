using Somersault.Engine.Platform;

namespace Somersault.KillLoop;

/// <summary>
/// The process that is killed: it saves the store again and again through the game's own file layer, each save
/// one higher than the last, and says "saved N" once save N is acknowledged (Save returned with nothing pending).
/// </summary>
public static class StoreChild
{
    public const string FileName = "prefs.dat";
    public const string CounterKey = "n";

    public static int Run(string directory)
    {
        var log = new MemoryLog();
        using var prefs = new FilePreferences(Path.Combine(directory, FileName), log);
        if (log.Errors.Count > 0)
        {
            Console.Error.WriteLine($"The store did not load whole: {log.Errors[0]}");
            return 1;
        }
        Console.Out.Flush();
        for (var n = prefs.GetInt(CounterKey) + 1; ; n++)
        {
            prefs.SetInt(CounterKey, n);
            // A length that changes with every save, so a file cut or mixed from two saves cannot pass for whole.
            prefs.SetString("padding", new string((char)('a' + n % 26), 1 + n * 37 % 5000));
            prefs.Save();
            if (prefs.HasUnsavedChanges)
            {
                Console.Error.WriteLine($"Save {n} failed: {string.Join(" | ", log.Errors)}");
                return 1;
            }
            Console.WriteLine($"saved {n}");
            Console.Out.Flush();
        }
    }
}
