using System.Diagnostics;
using System.Globalization;
using Somersault.Game.Play;

// Plays many scripted attempts in this one process, on a pool of workers, and prints each attempt's JSON lines as
// the headless command line (--stage S --level L --stance X --headless --inputs SCRIPT) prints them, in input order.
// Usage: Somersault.Bots [--workers N] [FILE]   (one attempt a line: stage level stance script [first spawn];
// FILE defaults to the standard input; N to one per core, at most 4). The time taken goes to the standard error.
var workers = BotPool.WorkersFor(4);
string? file = null;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--workers" && i + 1 < args.Length && int.TryParse(args[++i], out var n) && n >= 1) workers = n;
    else if (file is null && !args[i].StartsWith("--", StringComparison.Ordinal)) file = args[i];
    else return Usage();
}

var requests = new List<BotRequest>();
using (var input = file is null ? Console.In : new StreamReader(file))
{
    var number = 0;
    for (var line = input.ReadLine(); line is not null; line = input.ReadLine())
    {
        number++;
        var cells = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (cells.Length == 0 || cells[0].StartsWith('#')) continue;
        if (cells.Length is not (4 or 5) || !Whole(cells[0], out var stage) || !Whole(cells[1], out var level) || !Whole(cells[2], out var stance)
            || (cells.Length == 5 && !Whole(cells[4], out _)))
        {
            Console.Error.WriteLine($"Line {number} is not \"stage level stance script [first spawn]\": {line}");
            return 2;
        }
        requests.Add(new BotRequest(stage, level, stance, cells[3]) { FirstSpawn = cells.Length == 5 ? int.Parse(cells[4], CultureInfo.InvariantCulture) : 1 });
    }
}

var clock = Stopwatch.StartNew();
var replies = new BotPool(workers).Play(requests);
clock.Stop();
var failed = 0;
foreach (var reply in replies)
{
    if (reply.Error is { } error)
    {
        Console.Error.WriteLine(error);
        failed++;
        continue;
    }
    foreach (var line in reply.ToReport().ToJsonLines()) Console.WriteLine(line);
}
Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{requests.Count} attempts on {workers} workers in {clock.Elapsed.TotalSeconds:0.00} s ({clock.Elapsed.TotalMilliseconds / Math.Max(1, requests.Count):0.0} ms each)"));
return failed == 0 ? 0 : 1;

static bool Whole(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

static int Usage()
{
    Console.Error.WriteLine("Usage: Somersault.Bots [--workers N] [FILE]   (lines: stage level stance script [first spawn])");
    return 2;
}
