namespace LevelDesigner.Logic;

/// <summary>One condition on the sides of some cards.</summary>
public abstract class Constraint
{
    protected Constraint(ulong scope)
    {
        Scope = scope;
    }

    /// <summary>The cells whose sides the condition depends on.</summary>
    public ulong Scope { get; }

    /// <summary>
    /// Settles what the condition forces on the unknown cells of its scope. Answers false when no completion of
    /// the knowledge can satisfy it.
    /// </summary>
    public abstract bool Narrow(ref Knowledge knowledge);

    /// <summary>Whether a complete assignment satisfies the condition.</summary>
    public bool Holds(ulong wolves)
    {
        var complete = Knowledge.Complete(wolves);
        return Narrow(ref complete);
    }
}
