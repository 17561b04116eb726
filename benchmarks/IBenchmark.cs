namespace Benchmarks;

/// <summary>
/// A group of figures that are measured together. Every implementation in this project is found and run.
/// </summary>
internal interface IBenchmark
{
    /// <summary>Groups are printed in this order, and then by class name.</summary>
    int Order => 1;

    string[] Names { get; }

    /// <summary>One value for each of the <see cref="Names"/>.</summary>
    double[] Measure();
}
