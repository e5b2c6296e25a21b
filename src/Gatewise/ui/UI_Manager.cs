namespace Gatewise;

/// <summary>The registry of open views. Placeholder until the views land.</summary>
public sealed class UI_Manager
{
    private static UI_Manager? instance;

    static UI_Manager()
    {
        Gatewise.Engine.StaticResets.Register(() => instance = null);
    }

    public static UI_Manager Instance => instance ??= new UI_Manager();

    public void Init()
    {
    }

    public void OnUpdate(float fCurrentTime)
    {
    }
}
