namespace Gatewise.Engine;

/// <summary>
/// Single instances register how to forget themselves, so that a new game in the same process
/// (a test, a restart) starts from nothing.
/// </summary>
public static class StaticResets
{
    private static readonly List<Action> s_resets = new();

    /// <summary>Adds a way to forget one single instance, registered as the instance is made. Safe from any thread.</summary>
    public static void Register(Action reset)
    {
        lock (s_resets)
        {
            s_resets.Add(reset);
        }
    }

    /// <summary>Forgets every registered single instance, in the order they registered: the headless host calls it before each new game.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (s_resets)
        {
            resets = s_resets.ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
