/*
 * Measures the groups that hold the figures named as arguments, or all groups without arguments,
 * and prints a name and a value per line. SeparateProcess starts this same program again with its
 * option and a type name, and that run only serves its one benchmark.
 */
using System.Globalization;
using Benchmarks;

if (args is [SeparateProcess.Option, string typeName])
    return SeparateProcess.Serve(typeName);

IBenchmark[] all =
[
    .. typeof(IBenchmark).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
        .Select(Activator.CreateInstance)
        .OfType<IBenchmark>()
        .OrderBy(benchmark => benchmark.Order)
        .ThenBy(benchmark => benchmark.GetType().Name, StringComparer.Ordinal),
];

string[] known = [.. all.SelectMany(benchmark => benchmark.Names)];
if (args.Except(known).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"bench: there is no figure \"{unknown}\"; choose from: {string.Join(' ', known)}");
    return 2;
}

HashSet<string> wanted = [.. args.Length > 0 ? args : known];
// One wanted name is enough to measure the whole group, as Measure returns its values together;
// the others are dropped when printing.
foreach (IBenchmark benchmark in all.Where(benchmark => wanted.Overlaps(benchmark.Names)))
{
    if (SeparateProcess.Measure(benchmark) is not { } values)
    {
        Console.Error.WriteLine($"bench: could not measure {string.Join(' ', benchmark.Names)}");
        return 1;
    }

    foreach ((string name, double value) in benchmark.Names.Zip(values))
    {
        if (wanted.Contains(name))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
    }
}

return 0;
