namespace Strivora.Core.Tools;

/// <summary>The mean of the latest values.</summary>
public sealed class AverangeCalculate(int maxCount)
{
    private readonly List<double> list = [];

    /// <summary>How many values are held; at least 1.</summary>
    public int maxCount = maxCount;

    /// <summary>Where the last value went, modulo the number held.</summary>
    public int index;

    public double Average { get; private set; }

    /// <summary>Adds a value, in place of the oldest once <see cref="maxCount"/> are held.</summary>
    public void Add(double value)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxCount, 1);
        if (list.Count < maxCount)
        {
            index = list.Count;
            list.Add(value);
        }
        else
        {
            index++;
            list[index % list.Count] = value;
        }

        Average = list.Average();
    }
}
