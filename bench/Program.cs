using System.Globalization;
using Strivora.Bench;
using Strivora.Bench.Crowds;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

// The crowd's clients run in processes of this same program.
if (args is [CrowdShare.Command, .. var share])
    return CrowdShare.Run(share);

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal)
    .ToList();

if (args.FirstOrDefault(name => benchmarks.All(benchmark => benchmark.Name != name)) is { } unknown)
{
    Console.Error.WriteLine($"No benchmark \"{unknown}\". There are: {string.Join(", ", benchmarks.Select(b => b.Name))}.");
    return 2;
}

foreach (var benchmark in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    Console.WriteLine(benchmark.Name);
    foreach (var (what, value, goal, met) in benchmark.Run())
    {
        var verdict = met switch { true => "ok", false => "MISSED", null => "" };
        Console.WriteLine($"  {what,-62} {value,22}   {goal,-24} {verdict}".TrimEnd());
    }
}

return 0;
