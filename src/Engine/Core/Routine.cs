using System.Collections;
using System.Collections.Concurrent;

namespace Engine;

/// <summary>A running routine: the handle that stops it or that another routine waits for.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double Deadline;
    internal int YieldFrame;
    internal IAsyncOperation? Operation;
    internal Routine? Awaited;
    internal Func<bool>? Condition;

    /// <summary>Another routine has waited for this one, so its end is announced.</summary>
    internal bool HasWaiters;

    internal Routine(Behaviour owner, IEnumerator body, string name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>The name of the iterator method that made the routine.</summary>
    public string Name { get; }

    public bool IsRunning { get; internal set; } = true;

    internal enum WaitKind
    {
        None,
        Frame,
        Seconds,
        SecondsUnscaled,
        EndOfFrame,
        Operation,
        Routine,
        Condition,
    }

    /// <summary>
    /// "&lt;loopStart&gt;d__12" becomes "loopStart", a local function's "&lt;&lt;Run&gt;g__Blink|3_0&gt;d" becomes
    /// "Blink"; hand-written enumerators keep their class name.
    /// </summary>
    internal static string NameOf(IEnumerator body) => Names.GetOrAdd(body.GetType(), static type => NameOfType(type.Name));

    // Each iterator's name is cut from its type once, not for every start.
    private static readonly ConcurrentDictionary<Type, string> Names = new();

    private static string NameOfType(string typeName)
    {
        var local = typeName.IndexOf(">g__", StringComparison.Ordinal);
        if (local >= 0)
        {
            var start = local + 4;
            var end = typeName.IndexOf('|', start);
            return end > start ? typeName[start..end] : typeName;
        }

        if (typeName.Length > 2 && typeName[0] == '<')
        {
            var end = typeName.IndexOf('>', StringComparison.Ordinal);
            if (end > 1)
            {
                return typeName[1..end];
            }
        }

        return typeName;
    }
}
