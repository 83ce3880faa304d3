namespace Strivora.Bench;

/// <summary>A group of measurements. Every implementation in this assembly is found and run by the program.</summary>
internal interface IBenchmark
{
    /// <summary>The word that selects this group on the command line.</summary>
    string Name { get; }

    IEnumerable<Figure> Run();
}
