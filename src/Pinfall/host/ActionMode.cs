namespace Pinfall.Host;

/// <summary>The host's HP policy: whether a play needs HP.</summary>
public enum ActionMode
{
    /// <summary>A play needs HP.</summary>
    Control = 0,

    /// <summary>A play may go on without HP, but earns nothing.</summary>
    Test = 1,
}
