namespace Gatewise.Engine;

/// <summary>
/// Single instances register how to forget themselves, so that a new game in the same process
/// (a test, a restart) starts from nothing.
/// </summary>
public static class StaticResets
{
    private static readonly List<Action> s_resets = new();

    public static void Register(Action reset)
    {
        lock (s_resets)
        {
            s_resets.Add(reset);
        }
    }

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
