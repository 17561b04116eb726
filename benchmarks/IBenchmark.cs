namespace Benchmarks;

/// <summary>
/// A group of figures that are measured together, in a process of their own. Every implementation in this project is
/// found and run.
/// </summary>
internal interface IBenchmark
{
    /// <summary>Groups are printed in this order, and then by class name.</summary>
    int Order => 1;

    /// <summary>In how many processes it is measured; the median of each figure counts.</summary>
    int Runs => 1;

    string[] Names { get; }

    /// <summary>One value for each of the <see cref="Names"/>.</summary>
    double[] Measure();
}
