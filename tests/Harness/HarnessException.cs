namespace Harness;

/// <summary>A harness expectation that did not hold (a condition never met, a log line missing or doubled).</summary>
public sealed class HarnessException : Exception
{
    public HarnessException()
    {
    }

    public HarnessException(string message)
        : base(message)
    {
    }

    public HarnessException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
