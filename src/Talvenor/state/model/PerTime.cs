namespace Talvenor;

/// <summary>The unit of a reward that is given as a span of idle income.</summary>
public enum PerTime
{
    Seconds,
    Minutes,
    Hours,
    Days,
}
