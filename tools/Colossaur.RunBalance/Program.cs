/*
 * Turns option pairs into one job per area and seed, plays the jobs in parallel through RunProbe
 * and has RunReport print the collected figures. An unknown option stops the program with exit
 * code 2 before any run starts.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Colossaur.Game;
using Colossaur.RunBalance;

// Usage: [--runs N] [--area Swamp|Mountain|City|all] [--seed N] [--minutes M] [--threads N]
int runs = 4, seed = 1, threads = Environment.ProcessorCount;
float minutes = 12;
string areaName = "all";
for (int i = 0; i + 1 < args.Length; i += 2)
{
    string value = args[i + 1];
    switch (args[i])
    {
        case "--runs": runs = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--minutes": minutes = float.Parse(value, CultureInfo.InvariantCulture); break;
        case "--threads": threads = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--area": areaName = value; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}");
            return 2;
    }
}
Area[] areas = areaName == "all" ? [Area.Swamp, Area.Mountain, Area.City] : [Enum.Parse<Area>(areaName, true)];
var jobs = new List<(Area area, int seed)>();
foreach (var area in areas)
{
    for (int r = 0; r < runs; r++)
    {
        // Each area gets the same seeds: --seed 5 with --runs 3 plays 5, 6 and 7.
        jobs.Add((area, seed + r));
    }
}
// Workers add runs in whatever order they finish, so the bag takes concurrent adds and RunReport
// sorts afterwards.
var results = new ConcurrentBag<RunFigures>();
Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = threads }, job => results.Add(RunProbe.Play(job.area, job.seed, minutes * 60)));
RunReport.Write(Console.Out, results, minutes);
return 0;
