namespace BrevintaNS;

/// <summary>The one bridge object that scripts and host code reach; all its operations go to the Java plugin.</summary>
public class BrevintaSDK : BrevintaAndroid
{
    private static BrevintaSDK? s_instance;

    /// <summary>The shared object, made on the first call. Main thread only, so no lock.</summary>
    public static BrevintaSDK getInstance() => s_instance ??= new BrevintaSDK();

    /// <summary>Whether the shared object exists; never makes it, so any thread may ask.</summary>
    public static bool isCreated() => Volatile.Read(ref s_instance) is not null;

    /// <summary>Forgets the shared object, so a test starts from a process that has not used it.</summary>
    internal static void ForgetInstance() => s_instance = null;
}
