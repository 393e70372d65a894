namespace AppFramework;

/// <summary>One shared instance of a plain class, made on first use and kept until the world is reset.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? s_instance;

    public static T Instance => s_instance ??= new T();

    /// <summary>Lets go of the instance of the world being reset; the next use makes a new one.</summary>
    internal static void Forget() => s_instance = null;
}
