namespace AppFramework;

/// <summary>One shared instance of a plain class, made on first use and kept for the process.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? s_instance;

    public static T Instance => s_instance ??= new T();
}
