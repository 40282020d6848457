/*
 * Reads the options and then takes one of three ways. The pairing check and the single-key check
 * print to the console and return without writing files, and the pairing check wins if both are
 * asked for. Otherwise the full plan is played, and its charts and README.md go into the output
 * folder.
 */
using System.Globalization;
using Colossaur.Tournament;

// Usage: [--matches N] [--pairing N] [--threads N] [--seed N] [--out DIR] [--single KEYS] [--pairing-only]
int perCell = 40, pairing = 400, threads = Environment.ProcessorCount, seed = 1;
string output = "docs/tournament";
string? singleKeys = null;
bool pairingOnly = false;
// This flag has no value, so it is cut out before the loop below, which steps through name and
// value pairs and would otherwise lose its alignment.
if (Array.IndexOf(args, "--pairing-only") is int flag and >= 0)
{
    pairingOnly = true;
    args = [.. args[..flag], .. args[(flag + 1)..]];
}
for (int i = 0; i + 1 < args.Length; i += 2)
{
    string value = args[i + 1];
    switch (args[i])
    {
        case "--matches": perCell = Parse(value); break;
        case "--pairing": pairing = Parse(value); break;
        case "--threads": threads = Parse(value); break;
        case "--seed": seed = Parse(value); break;
        case "--out": output = value; break;
        case "--single": singleKeys = value; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}");
            return 2;
    }
}

if (pairingOnly)
{
    PairingCheck.Run(pairing, threads, seed, Console.Out);
    return 0;
}
if (singleKeys != null)
{
    // Here --matches sets the count per cell and --pairing has no effect.
    SingleKeyCheck.Run(singleKeys, perCell, threads, seed, Console.Out);
    return 0;
}

var plan = TournamentPlan.Full(perCell, pairing, seed);
Console.WriteLine($"{plan.Count} matches on {threads} threads, seed {seed}");
var run = TournamentRunner.Play(plan, threads, done =>
{
    if (done % 200 == 0)
    {
        Console.WriteLine($"{done}/{plan.Count}");
    }
});
// The folder must exist before the charts and the report are saved into it.
Directory.CreateDirectory(output);
TournamentCharts.Draw(run, output);
var report = TournamentReport.Write(run, seed, perCell);
File.WriteAllText(Path.Combine(output, "README.md"), report);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{run.results.Count} matches in {run.wallSeconds:F0} s ({run.matchesPerSecond:F1}/s; {run.matchesPerCoreSecond:F2} per core-second); report in {output}"));
return 0;

static int Parse(string text) => int.Parse(text, CultureInfo.InvariantCulture);
